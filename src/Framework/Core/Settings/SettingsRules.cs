/*
 * Checks settings values one at a time and adds a SettingsProblem for each that breaks a rule. The
 * caller passes the field's path with the value, runs the rules it needs, then reads Problems,
 * which keeps the findings in call order. The optional content supplies the last level and the
 * registered names. Without it, addresses, non-empty names and the upper level limit go unchecked,
 * while the null, sign and floor rules still run.
 */
using System.Globalization;

namespace Kelto.Core.Settings;

/// <summary>The single-value rules of <see cref="KeltoSettingsCheck"/>, each adding a problem for the field it is given.</summary>
internal sealed class SettingsRules(SettingsContentRules? content)
{
    private readonly KeltoRegistry? _registry = content?.Registry;

    public List<SettingsProblem> Problems { get; } = [];

    /// <summary>
    /// Without content this is int.MaxValue, which no int exceeds, so Level then rejects only
    /// negative values and LevelRange names no upper end.
    /// </summary>
    public int LastLevel { get; } = content?.LastLevel ?? int.MaxValue;

    public void Problem(string field, string message) => Problems.Add(new SettingsProblem(field, message));

    /// <summary>Whether a list's entry is there: null in a list reads as an entry no service expects, so it is a problem of its own.</summary>
    public bool Present(string field, object? entry)
    {
        if (entry is null)
            Problem(field, "cannot be null; leave the entry out");
        return entry is not null;
    }

    public void NoNullEntries(string field, List<string> values)
    {
        for (int i = 0; i < values.Count; i++)
            Present($"{field}[{i}]", values[i]);
    }

    public void NotBelowZero(string field, int value)
    {
        if (value < 0)
            Problem(field, $"{value} is below 0");
    }

    public void Level(string field, int value)
    {
        if (value < 0 || value > LastLevel)
            Problem(field, $"{value} is not a level{LevelRange(0)}");
    }

    /// <summary>
    /// Starts with a space because callers append it to a message: for first 1 it gives " from 1 to
    /// 50" when LastLevel is 50, and " (from 1)" when no last level is known.
    /// </summary>
    public string LevelRange(int first) => LastLevel == int.MaxValue
        ? string.Create(CultureInfo.InvariantCulture, $" (from {first})")
        : string.Create(CultureInfo.InvariantCulture, $" from {first} to {LastLevel}");

    /// <summary>
    /// The floor itself is too small: with floor 3, the list 3, 5 reports only entry [0]. Entries
    /// are compared with the floor, not with each other.
    /// </summary>
    public void AllAbove(string field, List<int> values, int floor, string why)
    {
        for (int i = 0; i < values.Count; i++)
        {
            if (values[i] <= floor)
                Problem($"{field}[{i}]", $"{values[i]} is too small; {why}");
        }
    }

    /// <summary>A complete https address of the game's own page: a host, and no empty id at the end.</summary>
    public void StoreAddress(string field, string url)
    {
        if (content is null)
            return;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps || uri.Host.Length == 0)
        {
            Problem(field, $"'{url}' is not a complete https address");
            return;
        }

        // "?id=" and "?id=a&hl=" both count as empty, since one pair ending in '=' is enough; an
        // address without a query passes this test.
        bool emptyQueryValue = uri.Query.TrimStart('?').Split('&').Any(pair => pair.EndsWith('='));
        if (emptyQueryValue || uri.AbsolutePath.EndsWith("/id", StringComparison.Ordinal))
            Problem(field, $"'{url}' ends before the game's id; give the complete address of the game's page");
    }

    public void Template(string field, string name, bool allowEmpty = true) => Known(field, name, "template", _registry?.TemplateNames, allowEmpty);

    public void Canvas(string field, string name) => Known(field, name, "canvas", _registry?.CanvasNames, allowEmpty: true);

    public void Sprite(string field, string name) => Known(field, name, "sprite", _registry?.SpriteNames, allowEmpty: true);

    public void Sound(string field, string name) => Known(field, name, "sound", _registry?.SoundNames, allowEmpty: true);

    /// <summary>
    /// A null names collection means there is nothing to compare with, so the name passes; an empty
    /// collection rejects every non-empty name.
    /// </summary>
    private void Known(string field, string name, string kind, IReadOnlyCollection<string>? names, bool allowEmpty)
    {
        if (name.Length == 0)
        {
            if (!allowEmpty)
                Problem(field, $"is empty; name a registered {kind}");
            return;
        }

        if (names is null || names.Contains(name))
            return;
        string known = names.Count == 0 ? "none is registered" : "registered: " + string.Join(", ", names.Order(StringComparer.Ordinal));
        Problem(field, $"'{name}' is not a registered {kind} ({known})");
    }
}
