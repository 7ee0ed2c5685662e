using Beadfall.Engine.Audio;
using Beadfall.Engine.Content;
using Beadfall.Game.Meta;
using Beadfall.Game.Meta.Audio;

namespace Beadfall.Game.Tests.Audio;

/// <summary>
/// Pins what the synthesizer renders, so a faster loop cannot quietly change a sound: sixteen
/// 16-bit samples spread over the clip (off by at most one step of rounding) and the clip's level.
/// </summary>
public class RenderedSoundTests
{
    public static TheoryData<string, int, short[], double> Pinned() => new()
    {
        { "sfx_fireball", 30870, [6, -265, -1775, -1042, -762, 4504, -2489, 9546, 6416, -9508, 5504, -3587, -4362, -2218, 431, 413], 3988.2372 },
        { "music_main1", 1411072, [6665, 1857, 9510, 10923, 7366, 1857, 9510, 10923, 6402, 2952, 2036, 7114, 7135, 1856, 6739, 8367], 3489.9684 },
    };

    [Theory]
    [MemberData(nameof(Pinned))]
    public void A_rendered_clip_keeps_its_samples(string name, int count, short[] spread, double rms)
    {
        var samples = Render(name).Make(DiskCache.None);

        Assert.Equal(count, samples.Length);
        for (int k = 0; k < spread.Length; k++)
            Assert.InRange(samples[(k * count / spread.Length) + 137], spread[k] - 1, spread[k] + 1);
        Assert.Equal(rms, Math.Sqrt(samples.Average(s => (double)s * s)), 1);
    }

    private static AudioClip Render(string name) => name switch
    {
        "sfx_fireball" => SoundEffects.FireBall(),
        _ => MusicComposer.Piece(MusicPieces.For(Music.Type.Main1)!),
    };
}
