using Beadfall.Engine.Core;
using Beadfall.Engine.Input;
using Kelto.Services;
using Kelto.UI;

namespace Beadfall.Game.Meta.Controls;

/// <summary>
/// The mute key, M, in every scene with the game's audio: while music or sound is on it switches
/// both off; pressed again it brings back the switches that were on, or both after a restart. The
/// switches are saved and written to disk at once, as the buttons save them, and the buttons and
/// the pause menu or settings screen in front show the new state. A toast says which way it went.
/// </summary>
public sealed class MuteKey : Component
{
    // the switches that were on when the key last muted, so unmuting brings back just those
    private static readonly EngineLocal<(bool Music, bool Sound)?> _beforeMute = new();

    /// <summary>Flips the mute as the key does; returns whether the game is now muted.</summary>
    public static bool Flip()
    {
        bool music = AudioSwitches.MusicOn;
        bool sound = AudioSwitches.SoundOn;
        bool mute = music || sound;
        if (mute)
        {
            _beforeMute.Value = (music, sound);
            Apply(false, false);
        }
        else
        {
            var before = _beforeMute.Value ?? (true, true);
            _beforeMute.Value = null;
            Apply(before.Music, before.Sound);
        }

        CPlayerPrefs.Save();
        // pressed twice in a row, the second answer replaces the first rather than waiting behind it
        string off = LocalizationManager.GetLocalizedValue(ControlTexts.SOUND_OFF);
        string on = LocalizationManager.GetLocalizedValue(ControlTexts.SOUND_ON);
        string answer = mute ? off : on;
        if (KeltoToast.instance is { } toast && (toast.CurrentText == off || toast.CurrentText == on))
            toast.ShowInstead(answer, ToastMessage.TIME);
        else
            ToastMessage.Show(answer);
        return mute;
    }

    protected override void Update()
    {
        if (Engine.Input.GetKeyDown(Key.M))
            Flip();
    }

    // what shows the switches must not later write back the state from before the key
    private static void Apply(bool music, bool sound)
    {
        AudioSwitches.Set(music, sound);
        AudioSwitches.ShowEverywhere(EngineContext.Require());
    }
}
