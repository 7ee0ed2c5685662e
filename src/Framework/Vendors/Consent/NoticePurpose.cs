namespace Kelto.Vendors.Consent;

/// <summary>One use of the player's data that the notice lists, with the key of its text.</summary>
public sealed record NoticePurpose(string Id, string TextKey);
