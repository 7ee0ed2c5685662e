using Beadfall.Engine.Core;
using Beadfall.Engine.UI;

namespace Beadfall.Game.Meta.Dialogs;

/// <summary>
/// The full-screen dimming panel behind the dialogs. It is on while dialogs are open and off
/// otherwise (and off when its scene starts); while on it takes every touch, so nothing behind a
/// dialog can be tapped. It fades in on the real clock.
/// </summary>
public sealed class DialogOverlay : Component
{
    /// <summary>Seconds the dimming takes to fade in.</summary>
    public const float FADE_TIME = 0.2f;

    /// <summary>The controller to follow; the scene's controller when not set.</summary>
    public DialogController? controller;

    /// <summary>The dimming image; the image on this object when not set.</summary>
    public Image? image;

    private float _fullAlpha = 1f;
    private float _shown;

    protected override void Awake()
    {
        image ??= GetComponent<Image>();
        if (image is not null)
        {
            _fullAlpha = image.Color.A;
            image.Enabled = false;
        }
    }

    protected override void Start()
    {
        controller ??= DialogController.instance;
        if (controller is null)
        {
            Engine.Log.Warning("DialogOverlay >> no dialog controller in this scene; the overlay stays off");
            return;
        }

        controller.onDialogsOpened += OnDialogsOpened;
        controller.onDialogsClosed += OnDialogsClosed;
        if (controller.IsDialogShowing())
            OnDialogsOpened();
    }

    /// <summary>Every frame while on: the dimming closes in on its full strength.</summary>
    protected override void Update()
    {
        if (image is null || !image.Enabled || _shown >= 1f)
            return;
        _shown = MathF.Min(1f, _shown + (Engine.Time.RealDeltaTime / FADE_TIME));
        image.Color = image.Color.WithAlpha(_fullAlpha * _shown);
    }

    protected override void OnDestroy()
    {
        if (controller is null)
            return;
        controller.onDialogsOpened -= OnDialogsOpened;
        controller.onDialogsClosed -= OnDialogsClosed;
    }

    private void OnDialogsOpened()
    {
        if (image is null || image.Enabled)
            return;
        _shown = 0f;
        image.Color = image.Color.WithAlpha(0f);
        image.Enabled = true;
    }

    private void OnDialogsClosed()
    {
        if (image is not null)
            image.Enabled = false;
    }
}
