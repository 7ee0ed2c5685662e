namespace Kelto.Core.Settings;

/// <summary>The rules of the plain rate prompt; a fresh record allows a prompt at any interval.</summary>
public sealed class RateSettings : RatePromptSettings;
