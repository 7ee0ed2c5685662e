namespace Kelto.Services;

/// <summary>A localization key the code looks up: the key, and the <see cref="TextKeysAttribute"/> class and constant that declare it.</summary>
public sealed record TextKeyUse(string Key, Type DeclaringType, string Constant)
{
    /// <summary>"Kelto.UI.KeltoTexts.OK", how the content check names the declaration.</summary>
    public string Declaration => DeclaringType.FullName + "." + Constant;
}
