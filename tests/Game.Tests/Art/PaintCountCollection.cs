namespace Beadfall.Game.Tests.Art;

/// <summary>The count of paintings is the process's, so the tests that count them run alone, after the tests that read pixels.</summary>
[CollectionDefinition(nameof(PaintCountCollection), DisableParallelization = true)]
public sealed class PaintCountCollection;
