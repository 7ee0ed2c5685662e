namespace Kelto.Vendors.ConsentDialogs;

/// <summary>A section of the consent dialog with a title, a text and a button beside them that runs <see cref="Pressed"/>.</summary>
public sealed record ConsentButtonSection(string TitleKey, string TextKey, string ButtonKey, Action Pressed);
