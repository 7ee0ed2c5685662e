using Kelto.Services;

namespace Kelto.UI;

/// <summary>The localization keys of the framework's own panels: toasts, the input block and popups.</summary>
[TextKeys]
public static class KeltoTexts
{
    /// <summary>The label of a popup's button that only closes it.</summary>
    public const string OK = "kelto.ok";
}
