namespace Beadfall.Game.Content;

/// <summary>Writes the level records from the design table, reproducibly from a seed.</summary>
public static class LevelGenerator
{
    /// <summary>
    /// Writes the records of levels <paramref name="first"/> to <paramref name="last"/> into
    /// <paramref name="levelsDirectory"/>, generated from <paramref name="seed"/> (the committed
    /// seed when null), and reports to <paramref name="output"/>. Returns the process exit code.
    /// </summary>
    public static int Run(string levelsDirectory, ulong? seed, int first, int last, TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        _ = (levelsDirectory, seed, first, last);
        output.WriteLine("generate-levels: not built yet");
        return 1;
    }
}
