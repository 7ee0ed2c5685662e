using Beadfall.Engine.Core;
using Beadfall.Engine.Input;
using Beadfall.Game.Meta.Dialogs;

namespace Beadfall.Game.Meta;

/// <summary>
/// Set-up that belongs to the first game scene: the frame-rate target, the enciphered store and the
/// version texts, at creation. The back key, when no dialog takes it first, offers to quit.
/// </summary>
public sealed class FirstSceneController : Component
{
    /// <summary>Frames per second the game aims at; the window backend runs at this rate.</summary>
    public const int TARGET_FRAME_RATE = 60;

    public const string ANDROID_VERSION_KEY = "android_version";
    public const string IOS_VERSION_KEY = "ios_version";
    public const string WP_VERSION_KEY = "wp_version";

    private static readonly EngineLocal<FirstSceneController?> _instance = new();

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
        Engine.Back.Register(this, BackKeyLayer.SCENE, OnBackKey);
    }

    // the back key with no dialog in front asks whether to quit; its yes quits the app
    private bool OnBackKey()
    {
        if (DialogController.instance is not { } dialogs)
            return false;
        dialogs.ShowDialog(DialogType.QuitGame, DialogShow.REPLACE_CURRENT);
        return true;
    }

    protected override void OnDestroy()
    {
        if (_instance.Value == this)
            _instance.Value = null;
    }
}
