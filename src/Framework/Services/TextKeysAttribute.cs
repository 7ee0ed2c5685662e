namespace Kelto.Services;

/// <summary>
/// Marks a static class whose public string constants are localization keys the code looks up.
/// The content check reads every such class and lists the keys the localization file lacks.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class TextKeysAttribute : Attribute
{
}
