using Beadfall.Engine.Rendering;
using Beadfall.Engine.UI;
using Beadfall.Game.Meta.Dialogs;

namespace Beadfall.Game.Meta;

/// <summary>
/// A two-state image button for a saved switch: its image shows <see cref="on"/> while
/// <see cref="isOn"/>, else <see cref="off"/>. On its first frame it reads the switch. A tap plays
/// the button sound (through the button base), flips the switch, saves and applies it, writes the
/// store to disk at once (a game killed right after still remembers), and plays the button sound
/// again, so whichever way sound was switched, one of the two is heard.
/// </summary>
public abstract class TButton : MyButton
{
    public bool isOn;

    public Sprite? on;

    public Sprite? off;

    /// <summary>The image that shows the state; the image on the same object when not set.</summary>
    public Image? image;

    /// <summary>Bound to the button's tap by the button base.</summary>
    public override void OnClick()
    {
        base.OnClick();
        isOn = !isOn;
        UpdateImage();
        Save(isOn);
        CPlayerPrefs.Save();
        Sound.instance?.PlayButton(Sound.Button.Default);
    }

    /// <summary>Shows the sprite of the current state.</summary>
    public void UpdateImage()
    {
        if (image is not null)
            image.Sprite = isOn ? on : off;
    }

    /// <summary>Shows the saved switch again, after something else (the settings screen) changed it.</summary>
    public void Refresh()
    {
        isOn = Load();
        UpdateImage();
    }

    /// <summary>The saved switch this button shows.</summary>
    protected abstract bool Load();

    /// <summary>Saves the switch and applies it at once.</summary>
    protected abstract void Save(bool value);

    protected override void Awake()
    {
        base.Awake();
        image ??= GetComponent<Image>();
    }

    protected override void Start() => Refresh();
}
