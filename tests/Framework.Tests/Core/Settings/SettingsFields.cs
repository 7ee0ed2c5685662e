using System.Reflection;

namespace Kelto.Tests.Core.Settings;

/// <summary>Reads and writes a settings field by its path from the top of the file (<c>rateSettings.fromLevel</c>), so tests can be tables of paths.</summary>
internal static class SettingsFields
{
    public static object? Get(object root, string path)
    {
        object? current = root;
        foreach (string name in path.Split('.'))
            current = Field(current!, name).GetValue(current);
        return current;
    }

    public static void Set(object root, string path, object? value)
    {
        string[] names = path.Split('.');
        object target = names.Length == 1 ? root : Get(root, string.Join('.', names[..^1]))!;
        Field(target, names[^1]).SetValue(target, value);
    }

    private static FieldInfo Field(object owner, string name) =>
        owner.GetType().GetField(name, BindingFlags.Public | BindingFlags.Instance) ?? throw new ArgumentException($"{owner.GetType().Name} has no field {name}");
}
