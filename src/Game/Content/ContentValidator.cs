namespace Beadfall.Game.Content;

/// <summary>Checks the content folder: every level record, the map's badge lists and the background bands.</summary>
public static class ContentValidator
{
    /// <summary>
    /// Checks the content under <paramref name="contentDirectory"/>, prints each problem with its
    /// place to <paramref name="output"/> and returns the exit code: 0 when all is well, 1 otherwise.
    /// </summary>
    public static int Run(string contentDirectory, TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        _ = contentDirectory;
        output.WriteLine("validate-content: not built yet");
        return 1;
    }
}
