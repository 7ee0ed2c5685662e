using BenchmarkDotNet.Attributes;
using Beadfall.Game.Meta.Audio;

namespace Beadfall.Bench;

/// <summary>
/// Making the game's clips from nothing: all effects with the button pop, and each music piece.
/// The library caches them per process, so this is the one-off cost a first play pays
/// (the effects when a scene's sound player is built, a piece when it is first played).
/// </summary>
[MemoryDiagnoser]
public class AudioSynthesisBench
{
    public static IEnumerable<PieceStyle> Styles() => [MusicPieces.Home, MusicPieces.Main1, MusicPieces.Main2, MusicPieces.Main3, MusicPieces.Main4];

    [Benchmark]
    public int AllEffects() =>
        SoundEffects.Shoot().Samples!.Length + SoundEffects.Hit().Samples!.Length + SoundEffects.Explosion().Samples!.Length
        + SoundEffects.Match().Samples!.Length + SoundEffects.FireBall().Samples!.Length + SoundEffects.MoveBack().Samples!.Length
        + SoundEffects.Pause().Samples!.Length + SoundEffects.Win().Samples!.Length + SoundEffects.Fail().Samples!.Length
        + SoundEffects.ChangeColor().Samples!.Length + SoundEffects.ButtonPop().Samples!.Length;

    [Benchmark]
    [ArgumentsSource(nameof(Styles))]
    public int Piece(PieceStyle style) => MusicComposer.Render(style).Samples!.Length;
}
