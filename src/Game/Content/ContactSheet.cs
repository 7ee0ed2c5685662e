namespace Beadfall.Game.Content;

/// <summary>One picture of every level's track layout, numbered, for reviewing the whole set at a glance.</summary>
public static class ContactSheet
{
    /// <summary>
    /// Paints the sheet of levels <paramref name="first"/> to <paramref name="last"/> from the
    /// records under <paramref name="contentDirectory"/> and writes it as a PNG to
    /// <paramref name="file"/>. Returns the exit code.
    /// </summary>
    public static int Write(string contentDirectory, string file, int first, int last, TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        _ = (contentDirectory, file, first, last);
        output.WriteLine("contact-sheet: not built yet");
        return 1;
    }
}
