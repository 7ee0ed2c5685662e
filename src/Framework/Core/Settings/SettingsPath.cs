using System.Buffers;
using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Kelto.Core.Settings;

/// <summary>
/// Paths of the settings file as problems show them: <c>rateSettings.fromLevel</c>,
/// <c>templates[2]</c>, <c>['odd name']</c>, counted from the top of the file; and taking the
/// value a path names out of read settings, so that a value the rules reject goes like a bad one.
/// </summary>
internal static class SettingsPath
{
    // a name holding one of these is shown in brackets, so that the path still reads as steps
    private static readonly SearchValues<char> _special = SearchValues.Create(['.', ' ', '\'', '/', '"', '[', ']', '(', ')', '\t', '\n', '\r', '\f', '\b', '\\', '\u0085', '\u2028', '\u2029']);

    /// <summary>The path of the field <paramref name="name"/> of the object at <paramref name="at"/> (empty for the top).</summary>
    public static string Field(string at, string name)
    {
        if (name.AsSpan().IndexOfAny(_special) >= 0)
            return $"{at}['{name}']";
        return at.Length == 0 ? name : $"{at}.{name}";
    }

    /// <summary>The path of entry <paramref name="index"/> of the list at <paramref name="at"/>.</summary>
    public static string Entry(string at, int index) => $"{at}[{index.ToString(CultureInfo.InvariantCulture)}]";

    /// <summary>
    /// Takes the values at every path out of <paramref name="settings"/> at once: a field of the
    /// top object or of a record gets its default; an entry of a list, or an entry holding the
    /// field named, goes from its list, since an entry has no default. The entries of one list keep
    /// their places until all are found. Returns what became of each value, or null where the
    /// settings do not hold it.
    /// </summary>
    public static string?[] RemoveAll(KeltoSettings settings, IReadOnlyList<string> paths)
    {
        var effects = new string?[paths.Count];
        var entries = new List<(object Owner, FieldInfo Field, int Index)>();
        var fields = new List<(object Owner, FieldInfo Field)>();
        for (int i = 0; i < paths.Count; i++)
        {
            var (field, entry) = Locate(settings, paths[i]);
            if (entry is { } e)
            {
                effects[i] = "the entry is left out";
                if (!entries.Contains(e))
                    entries.Add(e);
            }
            else if (field is { } f)
            {
                effects[i] = "the default is used";
                fields.Add(f);
            }
        }

        foreach (var (owner, field) in fields)
            field.SetValue(owner, SettingsRecordFields.Default(owner, field));

        // later entries first, so the earlier ones keep their places
        foreach (var (owner, field, index) in entries.OrderByDescending(e => e.Index))
        {
            var list = (IList)field.GetValue(owner)!;
            if (!list.IsFixedSize)
            {
                list.RemoveAt(index);
                continue;
            }

            var shorter = Array.CreateInstance(field.FieldType.GetElementType()!, list.Count - 1);
            for (int i = 0, j = 0; i < list.Count; i++)
            {
                if (i != index)
                    shorter.SetValue(list[i], j++);
            }

            field.SetValue(owner, shorter);
        }

        return effects;
    }

    // the last field the path reaches, and the deepest list entry on the way (which goes in the field's place)
    private static ((object, FieldInfo)? Field, (object, FieldInfo, int)? Entry) Locate(object root, string path)
    {
        (object Owner, FieldInfo Field)? field = null;
        (object, FieldInfo, int)? entry = null;
        object? current = root;
        foreach (object step in Parse(path) ?? [])
        {
            if (current is null)
                break;
            if (step is string name && SettingsRecordFields.Of(current.GetType()).TryGetValue(name, out var info))
            {
                field = (current, info);
                current = info.GetValue(current);
            }
            else if (step is int index && field is { } list && current is IList items && index < items.Count)
            {
                entry = (list.Owner, list.Field, index);
                current = items[index];
            }
            else
            {
                return (null, null);
            }
        }

        return (field, entry);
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
