namespace Beadfall.App.Cli;

/// <summary>The content tools the command line can run instead of the game.</summary>
internal enum ContentTool
{
    None,

    /// <summary><c>--validate-content</c>: check every level record, the map's badge lists, the background bands and the framework settings.</summary>
    Validate,

    /// <summary><c>--contact-sheet FILE</c>: one PNG with a numbered thumbnail of every level's track.</summary>
    ContactSheet,

    /// <summary><c>--generate-levels</c>: write every level record from the design table.</summary>
    Generate,

    /// <summary><c>--difficulty-report</c>: play every level with the bot and write the report.</summary>
    Report,

    /// <summary><c>--write-icon FILE</c>: the game's icon as a PNG, the one the Linux install ships.</summary>
    Icon,

    /// <summary><c>--tune-levels</c>: play the levels with the bot and move each level's measured ease.</summary>
    Tune,
}
