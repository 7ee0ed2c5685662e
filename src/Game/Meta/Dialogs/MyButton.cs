using Beadfall.Engine.Core;
using Beadfall.Engine.UI;

namespace Beadfall.Game.Meta.Dialogs;

/// <summary>
/// The base of the scene buttons: it listens to the engine button on its object and, on a tap,
/// plays the default button sound before the button acts (<see cref="OnClick"/>).
/// </summary>
public abstract class MyButton : Component
{
    private Button? _button;

    /// <summary>Bound to the button's tap; derived buttons call this first, then act.</summary>
    public virtual void OnClick() => Sound.instance?.PlayButton(Sound.Button.Default);

    protected override void Awake()
    {
        _button = GetComponent<Button>();
        if (_button is null)
            Engine.Log.Warning($"{GetType().Name} >> '{SceneObject.Name}' has no button to listen to");
        else
            _button.Click += OnClick;
    }

    protected override void OnDestroy()
    {
        if (_button is not null)
            _button.Click -= OnClick;
    }
}
