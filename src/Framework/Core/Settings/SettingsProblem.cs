namespace Kelto.Core.Settings;

/// <summary>
/// One thing wrong with the settings file: the field it is in, as a path from the top of the file
/// (<c>rateSettings.rateGooglePlayURL</c>, <c>templates[2]</c>; empty for the file as a whole),
/// and what is wrong, in the file's own terms.
/// </summary>
public sealed record SettingsProblem(string Field, string Message)
{
    /// <summary>What reading made of the bad value ("the default is used"); empty when it was kept.</summary>
    public string Effect { get; init; } = string.Empty;

    /// <summary>The problem as the log and the content check print it: file, field, message.</summary>
    public override string ToString() => Field.Length == 0 ? $"{KeltoSettings.FILE_LABEL}: {Message}" : $"{KeltoSettings.FILE_LABEL}: {Field}: {Message}";
}
