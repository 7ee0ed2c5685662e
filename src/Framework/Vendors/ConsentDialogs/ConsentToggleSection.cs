namespace Kelto.Vendors.ConsentDialogs;

/// <summary>A section of the consent dialog with a switch for one consent key: its title, its text and how the switch starts.</summary>
public sealed record ConsentToggleSection(string Key, string TitleKey, string TextKey, bool IsOn);
