namespace Kelto.Vendors.Consent;

/// <summary>One partner of the consent notice: its id as the services ask about it, the name a player reads, and the key of what it does.</summary>
public sealed record NoticeVendor(string Id, string Name, string TextKey);
