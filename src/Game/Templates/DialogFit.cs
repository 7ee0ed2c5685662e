namespace Beadfall.Game.Templates;

/// <summary>
/// The room the dialogs' texts have in every language: a title keeps clear of the round buttons
/// some dialogs have at the ends of their band, and a body text keeps to the panel's margins.
/// </summary>
internal static class DialogFit
{
    public const float TITLE_SIZE = 76f;
    public const float TITLE_WIDTH = 560f;
    public const float BODY_SIZE = 46f;
    public const float BODY_WIDTH = DialogLook.PANEL_WIDTH - 120f;
}
