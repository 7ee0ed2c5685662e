using System.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Beadfall.Bare;

/// <summary>
/// Opens the same kind of window as the game: hidden at first, sized and placed on its monitor the
/// way the game fits its own, given an icon, then shown; the game's two fonts loaded at the size the
/// game loads them; a 540×960 render texture letterboxed into the window; and, unless muted, the
/// audio device with one short sound.
/// </summary>
internal sealed class BareWindow : IDisposable
{
    public const int RENDER_WIDTH = 540;
    public const int RENDER_HEIGHT = 960;

    /// <summary>The size the game rasterises its fonts at.</summary>
    private const int FONT_SIZE = 96;

    private static readonly int[] _extraCodepoints =
    [
        0x2013, 0x2014, 0x2018, 0x2019, 0x201A, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x2039, 0x203A,
        0x20AC, 0x2122, 0x2190, 0x2191, 0x2192, 0x2193, 0x25B6, 0x25C0, 0x25CF, 0x25CB, 0x2605, 0x2606,
        0x2665, 0x266A, 0x2713, 0x2717, 0x2715,
    ];

    private readonly bool _audio;
    private bool _disposed;

    private BareWindow(Font regular, Font bold, RenderTexture2D target, Sound? sound)
    {
        Regular = regular;
        Bold = bold;
        Target = target;
        Sound = sound;
        _audio = sound is not null;
    }

    public Font Regular { get; }

    public Font Bold { get; }

    public RenderTexture2D Target { get; }

    /// <summary>The one short sound, or null when muted or when the device did not open.</summary>
    public Sound? Sound { get; }

    /// <summary>Opens the window, or returns null with the reason when there is no display or no window.</summary>
    public static BareWindow? Open(BareOptions options, out string error)
    {
        string display = Environment.GetEnvironmentVariable("DISPLAY") ?? Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") ?? string.Empty;
        if (display.Length == 0)
        {
            error = "no display: neither DISPLAY nor WAYLAND_DISPLAY is set";
            return null;
        }

        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow);
        InitWindow(RENDER_WIDTH, RENDER_HEIGHT, "Beadfall bare");
        if (!IsWindowReady())
        {
            error = $"no display: the window could not be opened on '{display}'";
            return null;
        }

        SetExitKey(KeyboardKey.Null);
        SetTargetFPS(options.Fps);
        Place();
        var icon = GenImageGradientRadial(64, 64, 0.5f, new Color(240, 200, 80, 255), new Color(40, 90, 160, 255));
        SetWindowIcon(icon);
        UnloadImage(icon);
        ClearWindowState(ConfigFlags.HiddenWindow);

        string fonts = Path.Combine(AppContext.BaseDirectory, "content", "fonts");
        var codepoints = Codepoints();
        var regular = LoadFontEx(Path.Combine(fonts, "DejaVuSans.ttf"), FONT_SIZE, codepoints, codepoints.Length);
        var bold = LoadFontEx(Path.Combine(fonts, "DejaVuSans-Bold.ttf"), FONT_SIZE, codepoints, codepoints.Length);
        SetTextureFilter(regular.Texture, TextureFilter.Bilinear);
        SetTextureFilter(bold.Texture, TextureFilter.Bilinear);

        var target = LoadRenderTexture(RENDER_WIDTH, RENDER_HEIGHT);
        SetTextureFilter(target.Texture, TextureFilter.Bilinear);

        Sound? sound = null;
        if (!options.Mute)
        {
            InitAudioDevice();
            if (IsAudioDeviceReady())
                sound = LoadSoundFromWave(LoadWaveFromMemory(".wav", Blip()));
        }

        error = string.Empty;
        return new BareWindow(regular, bold, target, sound);
    }

    /// <summary>Shows the render texture letterboxed into the window and presents the frame.</summary>
    public void Present()
    {
        BeginDrawing();
        ClearBackground(Color.Black);
        float scale = MathF.Min(GetScreenWidth() / (float)RENDER_WIDTH, GetScreenHeight() / (float)RENDER_HEIGHT);
        if (!(scale > 0f))
            scale = 1f;
        float width = RENDER_WIDTH * scale;
        float height = RENDER_HEIGHT * scale;
        DrawTexturePro(
            Target.Texture,
            new Rectangle(0, 0, RENDER_WIDTH, -RENDER_HEIGHT), // render textures are stored bottom row first
            new Rectangle((GetScreenWidth() - width) * 0.5f, (GetScreenHeight() - height) * 0.5f, width, height),
            Vector2.Zero,
            0f,
            Color.White);
        EndDrawing();
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        if (Sound is { } sound)
            UnloadSound(sound);
        if (_audio || IsAudioDeviceReady())
            CloseAudioDevice();
        UnloadRenderTexture(Target);
        UnloadFont(Regular);
        UnloadFont(Bold);
        CloseWindow();
    }

    // the game's fit: the largest 9:16 window its monitor's estimated work area holds, centred on the monitor
    private static void Place()
    {
        int monitor = GetMonitorCount() > 0 ? GetCurrentMonitor() : -1;
        int monitorWidth = monitor >= 0 ? GetMonitorWidth(monitor) : 0;
        int monitorHeight = monitor >= 0 ? GetMonitorHeight(monitor) : 0;
        bool known = monitorWidth > 0 && monitorHeight > 0;
        if (!known)
            (monitorWidth, monitorHeight) = (1366, 768);
        int work = monitorHeight - Math.Max(48, (int)MathF.Ceiling(monitorHeight * 0.045f));
        int title = Math.Max(40, (int)MathF.Ceiling(monitorHeight * 0.035f));
        int units = Math.Max(1, Math.Min((work - title) / 16, (monitorWidth - 32) / 9));
        int width = units * 9;
        int height = units * 16;
        SetWindowMinSize(Math.Min(270, width), Math.Min(480, height));
        SetWindowSize(width, height);
        if (!known)
            return;
        var origin = GetMonitorPosition(monitor);
        SetWindowPosition((int)origin.X + (monitorWidth - width) / 2, (int)origin.Y + title + Math.Max(0, (work - title - height) / 2));
    }

    /// <summary>Printable ASCII, Latin-1, Latin Extended-A and the punctuation and symbols the game's fonts hold.</summary>
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++)
            list.Add(c);
        for (int c = 160; c < 0x180; c++)
            list.Add(c);
        list.AddRange(_extraCodepoints);
        return [.. list];
    }

    /// <summary>A tenth of a second of a falling tone, as a 16-bit mono WAV file.</summary>
    private static byte[] Blip()
    {
        const int RATE = 44100;
        const int SAMPLES = RATE / 10;
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream, Encoding.ASCII);
        writer.Write("RIFF"u8);
        writer.Write(36 + SAMPLES * 2);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(RATE);
        writer.Write(RATE * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(SAMPLES * 2);
        for (int i = 0; i < SAMPLES; i++)
        {
            float t = i / (float)RATE;
            float fade = 1f - i / (float)SAMPLES;
            writer.Write((short)(MathF.Sin(MathF.Tau * (880f - 2000f * t) * t) * fade * 12000f));
        }

        writer.Flush();
        return stream.ToArray();
    }
}
