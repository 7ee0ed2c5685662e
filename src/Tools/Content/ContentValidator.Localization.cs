using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;
using Beadfall.Engine.Core;
using Beadfall.Game.Scenes;
using Kelto.Services;

namespace Beadfall.Tools.Content;

public static partial class ContentValidator
{
    /// <summary>
    /// The localization file: it must be there and parse, give each key once with a value in every
    /// shipped language and no language the game does not ship, keep the base value's placeholders
    /// in each translation, write each pattern so it can be filled, and hold every key the framework and the game declare.
    /// </summary>
    private static void CheckLocalization(GameEngine engine, string fileName, List<string> problems)
    {
        string name = LocalizationManager.FOLDER + fileName + ".json";
        string label = "content/" + name;
        var store = engine.Resources;
        if (!store.Exists(name))
        {
            problems.Add($"{label}: missing; every text would be empty");
            return;
        }

        var text = store.LoadText(name);
        if (!text.Succeeded)
        {
            problems.Add($"{label}: {text.Error}");
            return;
        }

        var file = LocalizationFile.Parse(text.Value!);
        problems.AddRange(file.Problems.Select(p => $"{label}, {p}"));
        var translated = LanguageCatalog.Shipped.Where(l => l.Code != LanguageCatalog.BASE).Select(l => l.Code).ToList();
        foreach (var item in file.Items)
        {
            string where = $"{label}, line {item.Line}, key '{item.Key}'";
            foreach (string language in translated.Where(code => !item.Values.Any(v => v.Language == code)))
                problems.Add($"{where}: no '{language}' value");
            var expected = Placeholders(item.BaseValue);
            if (!IsPattern(item.BaseValue))
                problems.Add($"{where}: the base value \"{item.BaseValue}\" {NOT_A_PATTERN}");
            foreach (var value in item.Values)
            {
                if (!translated.Contains(value.Language))
                    problems.Add($"{label}, line {value.Line}, key '{item.Key}': '{value.Language}' is not a language the game ships ({string.Join(", ", translated)})");
                else if (!IsPattern(value.Value))
                    problems.Add($"{label}, line {value.Line}, key '{item.Key}': the '{value.Language}' value \"{value.Value}\" {NOT_A_PATTERN}");
                else if (!Placeholders(value.Value).SetEquals(expected))
                    problems.Add($"{label}, line {value.Line}, key '{item.Key}': the '{value.Language}' value's placeholders ({Listed(Placeholders(value.Value))}) differ from the base value's ({Listed(expected)})");
            }
        }

        if (file.Failed)
            problems.Add($"{label}: the game refuses the whole file while this is so, and every text is empty");
        if (file.Problems.Any(p => p.Fatal && p.Key is null))
            return; // the items past the break were never read: calling their keys missing would mislead
        var keys = file.Items.Select(i => i.Key).ToHashSet(StringComparer.Ordinal);
        foreach (var use in TextKeyCatalog.Find(CodeAssemblies()).Where(u => !keys.Contains(u.Key)))
            problems.Add($"{label}: key '{use.Key}' of {use.Declaration} is missing; the game shows \"{LocalizationManager.missingTextString} [{use.Key}]\"");
    }

    /// <summary>The framework's and the game's assemblies, and any other loaded one that declares keys (the app's).</summary>
    private static IEnumerable<Assembly> CodeAssemblies() =>
        new[] { typeof(LocalizationManager).Assembly, typeof(GameScenes).Assembly }
            .Concat(AppDomain.CurrentDomain.GetAssemblies().Where(a => !a.IsDynamic && a.GetReferencedAssemblies().Any(r => r.Name == typeof(LocalizationManager).Assembly.GetName().Name)));

    // a text with figures is filled by string.Format, which refuses such a pattern and leaves the braces on screen
    private const string NOT_A_PATTERN = "is not a valid pattern: a '{' or '}' has no partner; a figure is written {0}, {1} …, and a brace itself {{ or }}";

    private const int MOST_FIGURES = 100;

    private static bool IsPattern(string value)
    {
        if (value.AsSpan().IndexOfAny('{', '}') < 0)
            return true;
        try
        {
            _ = string.Format(CultureInfo.InvariantCulture, value, new object?[MOST_FIGURES]);
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }

    private static HashSet<string> Placeholders(string value) =>
        [.. PlaceholderPattern().Matches(value.Replace("{{", string.Empty, StringComparison.Ordinal)).Select(m => m.Groups[1].Value)];

    private static string Listed(HashSet<string> placeholders) =>
        placeholders.Count == 0 ? "none" : string.Join(" ", placeholders.Order(StringComparer.Ordinal).Select(p => "{" + p + "}"));

    [GeneratedRegex(@"\{(\d+)[^}]*\}")]
    private static partial Regex PlaceholderPattern();
}
