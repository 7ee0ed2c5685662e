using System.Collections.Concurrent;
using System.Reflection;

namespace Kelto.Core.Settings;

/// <summary>
/// What the settings reader knows of a settings type: its public instance fields by name (the
/// inherited ones too), a fresh object holding its defaults, and an enum's names. Looked up once
/// per type and then shared: it describes the types, never a file or an engine.
/// </summary>
internal static class SettingsRecordFields
{
    private static readonly ConcurrentDictionary<Type, IReadOnlyDictionary<string, FieldInfo>> _fields = new();
    private static readonly ConcurrentDictionary<Type, string[]> _names = new();

    /// <summary>The public instance fields of <paramref name="type"/> by their case-sensitive names.</summary>
    public static IReadOnlyDictionary<string, FieldInfo> Of(Type type) =>
        _fields.GetOrAdd(type, t => t.GetFields(BindingFlags.Public | BindingFlags.Instance).ToDictionary(f => f.Name, StringComparer.Ordinal));

    /// <summary>A fresh record of <paramref name="type"/>, holding what each field is when the file leaves it out.</summary>
    public static object Create(Type type) => Activator.CreateInstance(type)
        ?? throw new InvalidOperationException($"the settings type {type.Name} cannot be made");

    /// <summary>The value a field of <paramref name="owner"/>'s type holds in a fresh record.</summary>
    public static object? Default(object owner, FieldInfo field) => field.GetValue(Create(owner.GetType()));

    /// <summary>The names of the enum <paramref name="type"/>, in declaration order.</summary>
    public static string[] Names(Type type) => _names.GetOrAdd(type, Enum.GetNames);

    /// <summary>The enumerator <paramref name="text"/> names, in any letter case; null for anything else (numbers included).</summary>
    public static object? Enumerator(Type type, string text)
    {
        foreach (string name in Names(type))
        {
            if (string.Equals(name, text, StringComparison.OrdinalIgnoreCase))
                return Enum.Parse(type, name);
        }

        return null;
    }
}
