using Beadfall.App.Hosting;
using static Raylib_cs.Raylib;

namespace Beadfall.Bare;

/// <summary>
/// The bare baseline: <c>beadfall-bare [--frames N] [--fps N] [--mute] [--frame-stats]</c>.
/// Opens the window, makes its textures, then draws the frame and presents it until the window is
/// closed or the frame count is reached; with <c>--frame-stats</c> it prints one JSON line at exit
/// under the same keys, figured the same way, as the game's.
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var options = BareOptions.Parse(args, out string error);
        if (options is null)
        {
            Console.Error.WriteLine($"beadfall-bare: {error}");
            Console.Error.WriteLine(BareOptions.USAGE);
            return 2;
        }

        var ball = GameShaders.Read("BallShader", out error);
        var strip = ball is null ? null : GameShaders.Read("StripShader", out error);
        if (ball is null || strip is null)
        {
            Console.Error.WriteLine($"beadfall-bare: {error}");
            return 1;
        }

        using var window = BareWindow.Open(options, out error);
        if (window is null)
        {
            Console.Error.WriteLine($"beadfall-bare: {error}");
            return 3;
        }

        var ballShader = LoadShaderFromMemory(ball.Value.Vertex, ball.Value.Fragment);
        var stripShader = LoadShaderFromMemory(strip.Value.Vertex, strip.Value.Fragment);
        if (!IsShaderValid(ballShader) || !IsShaderValid(stripShader))
        {
            Console.Error.WriteLine("beadfall-bare: the game's ball or strip shader did not compile");
            return 1;
        }

        using var textures = new BareTextures();
        var frame = new BareFrame(textures, window.Bold, ballShader, stripShader);
        var stats = options.FrameStats ? new WindowFrameStats(() => TimeProvider.System.GetUtcNow().UtcDateTime) : null;
        if (window.Sound is { } sound)
            PlaySound(sound);
        int frames = 0;
        while (!WindowShouldClose())
        {
            BeginTextureMode(window.Target);
            frame.Draw(frames);
            EndTextureMode();
            window.Present();
            frames++;
            stats?.FramePresented();
            if (options.Frames > 0 && frames >= options.Frames)
                break;
        }

        UnloadShader(ballShader);
        UnloadShader(stripShader);
        if (stats is not null)
            Console.Out.WriteLine(stats.ToJson());
        return 0;
    }
}
