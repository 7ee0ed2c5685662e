using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Engine.UI;

namespace Beadfall.Game.Meta;

/// <summary>
/// A two-state image button for a saved switch: its image shows <see cref="on"/> while
/// <see cref="isOn"/>, else <see cref="off"/>. On its first frame it reads the switch; a tap plays
/// the button sound, flips the switch, saves and applies it, and plays the button sound again (so
/// whichever way sound was switched, one of the two is heard).
/// </summary>
public abstract class TButton : Component
{
    public bool isOn;

    public Sprite? on;

    public Sprite? off;

    /// <summary>The image that shows the state; the image on the same object when not set.</summary>
    public Image? image;

    /// <summary>The button whose click flips the switch; the button on the same object when not set.</summary>
    public Button? button;

    /// <summary>Called by the button's click (bound at creation).</summary>
    public void OnClick()
    {
        Sound.instance?.PlayButton(Sound.Button.Default);
        isOn = !isOn;
        UpdateImage();
        Save(isOn);
        Sound.instance?.PlayButton(Sound.Button.Default);
    }

    /// <summary>Shows the sprite of the current state.</summary>
    public void UpdateImage()
    {
        if (image is not null)
            image.Sprite = isOn ? on : off;
    }

    /// <summary>The saved switch this button shows.</summary>
    protected abstract bool Load();

    /// <summary>Saves the switch and applies it at once.</summary>
    protected abstract void Save(bool value);

    protected override void Awake()
    {
        image ??= GetComponent<Image>();
        button ??= GetComponent<Button>();
        if (button is null)
            Engine.Log.Warning($"TButton >> Awake: no button on '{SceneObject}'; taps do not reach it");
        else
            button.Click += OnClick;
    }

    protected override void Start()
    {
        isOn = Load();
        UpdateImage();
    }

    protected override void OnDestroy()
    {
        if (button is not null)
            button.Click -= OnClick;
    }
}
