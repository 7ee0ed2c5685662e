using System.Reflection;

namespace Kelto.Services;

/// <summary>Every localization key the code declares: the public string constants of the <see cref="TextKeysAttribute"/> classes of some assemblies.</summary>
public static class TextKeyCatalog
{
    /// <summary>The declared keys of <paramref name="assemblies"/> (each assembly once), by class and then in declaration order.</summary>
    public static IReadOnlyList<TextKeyUse> Find(IEnumerable<Assembly> assemblies)
    {
        ArgumentNullException.ThrowIfNull(assemblies);
        var uses = new List<TextKeyUse>();
        foreach (var assembly in assemblies.Distinct())
        {
            foreach (var type in assembly.GetTypes().Where(t => t.GetCustomAttribute<TextKeysAttribute>() is not null).OrderBy(t => t.FullName, StringComparer.Ordinal))
            {
                foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Static))
                {
                    if (field is { IsLiteral: true } && field.FieldType == typeof(string) && field.GetRawConstantValue() is string key)
                        uses.Add(new TextKeyUse(key, type, field.Name));
                }
            }
        }

        return uses;
    }
}
