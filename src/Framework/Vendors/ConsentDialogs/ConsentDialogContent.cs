namespace Kelto.Vendors.ConsentDialogs;

/// <summary>What the consent dialog shows, top to bottom: a title, an introduction, the switch sections, the button sections, the links and a save button.</summary>
public sealed record ConsentDialogContent
{
    public required string TitleKey { get; init; }

    public required string IntroKey { get; init; }

    public required string SaveKey { get; init; }

    public IReadOnlyList<ConsentToggleSection> Toggles { get; init; } = [];

    public IReadOnlyList<ConsentButtonSection> Buttons { get; init; } = [];

    public IReadOnlyList<ConsentLink> Links { get; init; } = [];

    /// <summary>Whether the back key closes the dialog without saving; off where an answer is required.</summary>
    public bool Cancellable { get; init; }
}
