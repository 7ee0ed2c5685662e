using Beadfall.Engine.Animation;
using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Engine.UI;
using Kelto.Services;

namespace Beadfall.Game.Play;

/// <summary>
/// The compliment display of the level: a badge and a word that pop up over the play field for a
/// large match or a long run. One compliment plays at a time; a new one asked for while another
/// is still playing is dropped.
/// </summary>
public sealed class Compliment : Component
{
    /// <summary>The state the animator rests in between compliments.</summary>
    public const string IDLE_STATE = "Idle";

    /// <summary>The trigger that plays a compliment from <see cref="IDLE_STATE"/>.</summary>
    public const string SHOW_TRIGGER = "show";

    /// <summary>Plays the compliment: rests in "Idle", leaves it on the trigger "show" and comes back when done.</summary>
    public Animator? anim;

    /// <summary>Shows the badge of the compliment being played.</summary>
    public Image? sRenderer;

    /// <summary>Badges by compliment number 0–6.</summary>
    public Sprite[] sprites = [];

    /// <summary>The key of the word written over the badge, by compliment number; a missing entry writes nothing.</summary>
    public string[] words = [];

    /// <summary>Where the word is written.</summary>
    public Text? label;

    /// <summary>Whether a compliment may start now: the animator is resting in "Idle".</summary>
    public bool IsAvailable2Show() => anim is not null && anim.IsInState(IDLE_STATE);

    /// <summary>
    /// After a match that earns compliment <paramref name="type"/>: shows its badge and word and
    /// plays it, unless another compliment is still playing. An unknown number is logged and shows nothing.
    /// </summary>
    public void DoTask(int type)
    {
        if (!IsAvailable2Show())
            return;
        if (type < 0 || type >= sprites.Length)
        {
            Engine.Log.Warning($"Compliment >> no badge for compliment {type}; nothing shown");
            return;
        }

        if (sRenderer is not null)
            sRenderer.Sprite = sprites[type];
        if (label is not null)
            label.Value = type < words.Length ? LocalizationManager.GetLocalizedValue(words[type]) : string.Empty;
        anim!.SetTrigger(SHOW_TRIGGER);
    }
}
