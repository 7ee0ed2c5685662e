using Beadfall.Engine.Core;
using Beadfall.Game.Meta.Dialogs;

namespace Beadfall.Game.Meta;

/// <summary>
/// Set-up that belongs to the first game scene: the frame-rate target, the enciphered store and the
/// version texts, at creation. Each frame it offers to quit when the back key is pressed while no
/// dialog is current.
/// </summary>
public sealed class FirstSceneController : Component
{
    /// <summary>Frames per second the game aims at; the window backend runs at this rate.</summary>
    public const int TARGET_FRAME_RATE = 60;

    public const string ANDROID_VERSION_KEY = "android_version";
    public const string IOS_VERSION_KEY = "ios_version";
    public const string WP_VERSION_KEY = "wp_version";

    private static readonly EngineLocal<FirstSceneController?> _instance = new();

    // whether a dialog was in front when the last frame ended: the back key that closes a dialog must not also offer to quit
    private bool _dialogWasShowing;

    /// <summary>The first scene's controller while that scene is open.</summary>
#pragma warning disable IDE1006 // name given by the design
    public static FirstSceneController? instance => _instance.Value is { IsDestroyed: false } first ? first : null;
#pragma warning restore IDE1006

    protected override void Awake()
    {
        _instance.Value = this;
        CPlayerPrefs.useRijndael = true;
        CPlayerPrefs.SetString(ANDROID_VERSION_KEY, "1.0.0");
        CPlayerPrefs.SetString(IOS_VERSION_KEY, "1.0");
        CPlayerPrefs.SetString(WP_VERSION_KEY, "1.0.0.0");
    }

    /// <summary>The back key with no dialog in front asks whether to quit; its yes quits the app.</summary>
    protected override void Update()
    {
        var dialogs = DialogController.instance;
        if (!Engine.Input.BackPressed || dialogs is null || dialogs.IsDialogShowing() || _dialogWasShowing)
            return;
        dialogs.ShowDialog(DialogType.QuitGame, DialogShow.REPLACE_CURRENT);
    }

    protected override void LateUpdate() => _dialogWasShowing = DialogController.instance?.IsDialogShowing() == true;

    protected override void OnDestroy()
    {
        if (_instance.Value == this)
            _instance.Value = null;
    }
}
