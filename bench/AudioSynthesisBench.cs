using BenchmarkDotNet.Attributes;
using Beadfall.Engine.Audio;
using Beadfall.Engine.Content;
using Beadfall.Game.Meta.Audio;

namespace Beadfall.Bench;

/// <summary>
/// Making the game's clips from nothing: all effects with the button pop, and each music piece.
/// This is the one-off cost a first play pays when the disk cache has not kept the clip; the
/// samples are made on first use, so each call here names fresh clips and makes them.
/// </summary>
[MemoryDiagnoser]
public class AudioSynthesisBench
{
    public static IEnumerable<PieceStyle> Styles() => [MusicPieces.Home, MusicPieces.Main1, MusicPieces.Main2, MusicPieces.Main3, MusicPieces.Main4];

    [Benchmark]
    public int AllEffects() =>
        Made(SoundEffects.Shoot()) + Made(SoundEffects.Hit()) + Made(SoundEffects.Explosion()) + Made(SoundEffects.Match())
        + Made(SoundEffects.FireBall()) + Made(SoundEffects.MoveBack()) + Made(SoundEffects.Pause()) + Made(SoundEffects.Win())
        + Made(SoundEffects.Fail()) + Made(SoundEffects.ChangeColor()) + Made(SoundEffects.ButtonPop());

    [Benchmark]
    [ArgumentsSource(nameof(Styles))]
    public int Piece(PieceStyle style) => Made(MusicComposer.Piece(style));

    private static int Made(AudioClip clip) => clip.Make(DiskCache.None).Length;
}
