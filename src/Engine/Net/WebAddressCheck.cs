namespace Beadfall.Engine.Net;

/// <summary>
/// A caller's own rule for the addresses a request may use, on top of the client's: asked for the
/// first address and again for every redirect target. True with the parsed address when it may be
/// used; otherwise false with the reason, naming the address.
/// </summary>
public delegate bool WebAddressCheck(string url, out Uri uri, out string reason);
