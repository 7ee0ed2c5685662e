using Beadfall.Engine.Core;
using Beadfall.Engine.UI;
using Kelto.Services;
using Kelto.UI;

namespace Kelto.Vendors.Update;

public sealed partial class UpdateAvailablePopup
{
    public const string NAME = "UpdateAvailable";

    private const float CARD_WIDTH = 880f;
    private const float CARD_HEIGHT = 600f;
    private const float BUTTON_WIDTH = 360f;
    private const float BUTTON_TOP = 390f;

    /// <summary>
    /// Puts the update window on screen over everything but the input block and the toast, on a
    /// canvas of its own that survives scene loads until it is answered, and shows it.
    /// <paramref name="answered"/> gets the player's answer once, after the window has hidden.
    /// </summary>
    public static UpdateAvailablePopup Open(GameEngine engine, string newVersion, string currentVersion, Action<UpdateWindowAnswer> answered)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(answered);
        UpdateAvailablePopup popup = null!;
        engine.Build(() => popup = Create(engine, newVersion, currentVersion));
        popup._answered = answered;
        popup.Show(null, popup.Closed);
        return popup;
    }

    // the shade under the window fills the screen and takes the pointer, so nothing under it can be pressed
    private static UpdateAvailablePopup Create(GameEngine engine, string newVersion, string currentVersion)
    {
        var popup = DialogStyle.Frame<UpdateAvailablePopup>(engine, NAME, CARD_WIDTH, CARD_HEIGHT, UpdateTexts.TITLE, out var panel, titleSize: 52f);
        engine.KeepAcrossScenes(popup.SceneObject);
        Figure(DialogStyle.Label(panel, UpdateTexts.NEW_VERSION, 46f, DialogStyle.Text, 0f, 190f, CARD_WIDTH - 80f, 70f), newVersion);
        Figure(DialogStyle.Label(panel, UpdateTexts.CURRENT_VERSION, 36f, DialogStyle.Caption, 0f, 270f, CARD_WIDTH - 80f, 56f), currentVersion);
        DialogStyle.BigButton(panel, UpdateTexts.CONTINUE, DialogStyle.Secondary, -205f, BUTTON_TOP, BUTTON_WIDTH, popup.OnContinueClick).SceneObject.Name = "Continue";
        DialogStyle.BigButton(panel, UpdateTexts.DOWNLOAD, DialogStyle.Primary, 205f, BUTTON_TOP, BUTTON_WIDTH, popup.OnDownloadClick).SceneObject.Name = "Download";
        return popup;
    }

    private static void Figure(Text label, string figure) => label.GetComponent<LocalizedText>()!.args = [figure];
}
