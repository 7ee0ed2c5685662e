using System.Globalization;
using System.Text.Json.Nodes;

namespace Kelto.Core.Settings;

/// <summary>
/// JSON paths of the settings file as the serializer reports them (<c>$.rateSettings.fromLevel</c>,
/// <c>$.templates[2]</c>, <c>$['odd name']</c>): shown without the leading <c>$.</c>, and used to
/// take a bad value out of the parsed file so that it reads again with that value's default.
/// </summary>
internal static class SettingsPath
{
    /// <summary>The path as problems show it: <c>rateSettings.fromLevel</c>; empty for the whole file.</summary>
    public static string Display(string? path)
    {
        if (string.IsNullOrEmpty(path) || path == "$")
            return string.Empty;
        return path.StartsWith("$.", StringComparison.Ordinal) ? path[2..] : path.TrimStart('$');
    }

    /// <summary>
    /// Takes the value at <paramref name="path"/> (in display form) out of <paramref name="root"/>:
    /// a field of the top object or of a record goes, so it reads as its default; a bad entry of a
    /// list, or an entry holding a bad field, goes from its list, since an entry has no default.
    /// With <paramref name="orNearest"/> a path that leads past what the file holds takes out the
    /// deepest value it reaches. Returns what became of the value, or null when nothing short of
    /// the whole file could be taken out (or, without <paramref name="orNearest"/>, when the file
    /// does not hold the value). An unknown field (<paramref name="unknown"/>) goes alone, even from
    /// an entry: the entry is good without it.
    /// </summary>
    public static string? Remove(JsonObject root, string path, bool orNearest, bool unknown = false) => RemoveAll(root, [path], orNearest, unknown)[0];

    /// <summary>Takes the values at every path out at once, as <see cref="Remove"/> would one by one; entries of one list keep their places until all are found.</summary>
    public static string?[] RemoveAll(JsonObject root, IReadOnlyList<string> paths, bool orNearest = false, bool unknown = false)
    {
        var effects = new string?[paths.Count];
        var targets = new List<(JsonNode Container, object Key)>();
        for (int i = 0; i < paths.Count; i++)
        {
            if (Locate(root, paths[i], orNearest, unknown) is not { } target)
                continue;
            effects[i] = target.Container is JsonArray ? "the entry is left out" : "the default is used";
            if (!targets.Contains(target))
                targets.Add(target);
        }

        // later entries first, so the earlier ones keep their places
        foreach (var (container, key) in targets.OrderByDescending(t => t.Key as int? ?? -1))
        {
            if (container is JsonArray list)
                list.RemoveAt((int)key);
            else
                ((JsonObject)container).Remove((string)key);
        }

        return effects;
    }

    private static (JsonNode Container, object Key)? Locate(JsonObject root, string path, bool orNearest, bool alone)
    {
        var steps = Parse(path);
        if (steps is null)
            return null;
        var chain = new List<(JsonNode Container, object Key)>();
        JsonNode current = root;
        foreach (object step in steps)
        {
            JsonNode? next = (current, step) switch
            {
                (JsonObject o, string name) => o[name],
                (JsonArray a, int index) when index < a.Count => a[index],
                _ => null,
            };
            bool present = next is not null || (current is JsonObject o2 && step is string n && o2.ContainsKey(n)) || (current is JsonArray a2 && step is int k && k < a2.Count);
            if (!present)
            {
                if (!orNearest)
                    return null;
                break;
            }

            chain.Add((current, step));
            if (next is null)
                break;
            current = next;
        }

        // a field of an entry takes its entry with it
        for (int i = chain.Count - 1; i >= 0 && !alone; i--)
        {
            if (chain[i].Container is JsonArray)
                return chain[i];
        }

        return chain.Count == 0 ? null : chain[^1];
    }

    private static List<object>? Parse(string path)
    {
        var steps = new List<object>();
        int i = 0;
        while (i < path.Length)
        {
            if (path[i] == '.')
            {
                i++;
                continue;
            }

            if (path.AsSpan(i).StartsWith("['", StringComparison.Ordinal))
            {
                int end = path.IndexOf("']", i + 2, StringComparison.Ordinal);
                if (end < 0)
                    return null;
                steps.Add(path[(i + 2)..end]);
                i = end + 2;
            }
            else if (path[i] == '[')
            {
                int end = path.IndexOf(']', i + 1);
                if (end < 0 || !int.TryParse(path.AsSpan(i + 1, end - i - 1), NumberStyles.None, CultureInfo.InvariantCulture, out int index))
                    return null;
                steps.Add(index);
                i = end + 1;
            }
            else
            {
                int end = path.IndexOfAny(['.', '['], i);
                if (end < 0)
                    end = path.Length;
                steps.Add(path[i..end]);
                i = end;
            }
        }

        return steps.Count == 0 ? null : steps;
    }
}
