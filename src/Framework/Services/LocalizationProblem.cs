namespace Kelto.Services;

/// <summary>
/// Something wrong in the localization file, at a line (from 1) and, when known, an item's key. A
/// fatal problem (a document that does not parse, a duplicate key) ends a load; any other costs
/// only the item or the member it names.
/// </summary>
public sealed record LocalizationProblem(int Line, string? Key, string Message, bool Fatal = false)
{
    /// <summary>"line 12, key 'home.play': …", as log lines and the content check print it after the file's name.</summary>
    public override string ToString() => Key is null ? $"line {Line}: {Message}" : $"line {Line}, key '{Key}': {Message}";
}
