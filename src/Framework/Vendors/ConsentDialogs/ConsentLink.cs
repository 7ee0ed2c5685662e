namespace Kelto.Vendors.ConsentDialogs;

/// <summary>A link of the consent dialog: the key of its label and the address it opens through the URL allow-list.</summary>
public sealed record ConsentLink(string LabelKey, string Url);
