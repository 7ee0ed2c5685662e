namespace Kelto.Vendors.ConsentDialogs;

/// <summary>
/// What the terms dialog shows: localization keys of its texts and the two addresses its links
/// open. The addresses are opened through the engine's URL allow-list when pressed.
/// </summary>
public sealed record TermsOfServiceContent
{
    public required string TitleKey { get; init; }

    public required string TextKey { get; init; }

    public required string TermsLinkKey { get; init; }

    public required string TermsUrl { get; init; }

    public required string PrivacyLinkKey { get; init; }

    public required string PrivacyUrl { get; init; }

    public required string AcceptKey { get; init; }

    public required string DeclineKey { get; init; }
}
