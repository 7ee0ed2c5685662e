using Beadfall.Engine.Core;
using Beadfall.Engine.UI;

namespace Kelto.UI;

// each shorthand makes (or reuses) the animation of its type, set up and not yet played
public sealed partial class UIAnimation
{
    /// <summary>Animates the anchored x position of <paramref name="rect"/> from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static UIAnimation PositionX(RectTransform rect, float from, float to, float duration) => CreateAnimation(Type.PositionX, Of(rect), false, from, to, duration);

    /// <summary>Animates the anchored x position of <paramref name="rect"/> from its current value to <paramref name="to"/>.</summary>
    public static UIAnimation PositionX(RectTransform rect, float to, float duration) => CreateAnimation(Type.PositionX, Of(rect), true, 0f, to, duration);

    /// <summary>Animates the anchored y position of <paramref name="rect"/> from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static UIAnimation PositionY(RectTransform rect, float from, float to, float duration) => CreateAnimation(Type.PositionY, Of(rect), false, from, to, duration);

    /// <summary>Animates the anchored y position of <paramref name="rect"/> from its current value to <paramref name="to"/>.</summary>
    public static UIAnimation PositionY(RectTransform rect, float to, float duration) => CreateAnimation(Type.PositionY, Of(rect), true, 0f, to, duration);

    /// <summary>Animates the x scale of <paramref name="rect"/> from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static UIAnimation ScaleX(RectTransform rect, float from, float to, float duration) => CreateAnimation(Type.ScaleX, Of(rect), false, from, to, duration);

    /// <summary>Animates the x scale of <paramref name="rect"/> from its current value to <paramref name="to"/>.</summary>
    public static UIAnimation ScaleX(RectTransform rect, float to, float duration) => CreateAnimation(Type.ScaleX, Of(rect), true, 0f, to, duration);

    /// <summary>Animates the y scale of <paramref name="rect"/> from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static UIAnimation ScaleY(RectTransform rect, float from, float to, float duration) => CreateAnimation(Type.ScaleY, Of(rect), false, from, to, duration);

    /// <summary>Animates the y scale of <paramref name="rect"/> from its current value to <paramref name="to"/>.</summary>
    public static UIAnimation ScaleY(RectTransform rect, float to, float duration) => CreateAnimation(Type.ScaleY, Of(rect), true, 0f, to, duration);

    /// <summary>Animates the angle about z, in degrees, of <paramref name="rect"/> from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static UIAnimation RotationZ(RectTransform rect, float from, float to, float duration) => CreateAnimation(Type.RotationZ, Of(rect), false, from, to, duration);

    /// <summary>Animates the angle about z, in degrees, of <paramref name="rect"/> from its current value to <paramref name="to"/>.</summary>
    public static UIAnimation RotationZ(RectTransform rect, float to, float duration) => CreateAnimation(Type.RotationZ, Of(rect), true, 0f, to, duration);

    /// <summary>Animates the width of <paramref name="rect"/> from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static UIAnimation Width(RectTransform rect, float from, float to, float duration) => CreateAnimation(Type.Width, Of(rect), false, from, to, duration);

    /// <summary>Animates the width of <paramref name="rect"/> from its current value to <paramref name="to"/>.</summary>
    public static UIAnimation Width(RectTransform rect, float to, float duration) => CreateAnimation(Type.Width, Of(rect), true, 0f, to, duration);

    /// <summary>Animates the height of <paramref name="rect"/> from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static UIAnimation Height(RectTransform rect, float from, float to, float duration) => CreateAnimation(Type.Height, Of(rect), false, from, to, duration);

    /// <summary>Animates the height of <paramref name="rect"/> from its current value to <paramref name="to"/>.</summary>
    public static UIAnimation Height(RectTransform rect, float to, float duration) => CreateAnimation(Type.Height, Of(rect), true, 0f, to, duration);

    /// <summary>Animates the alpha of the object's transparency group from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static UIAnimation Alpha(SceneObject target, float from, float to, float duration) => CreateAnimation(Type.Alpha, target, false, from, to, duration);

    /// <summary>Animates the alpha of the object's transparency group from its current value to <paramref name="to"/>.</summary>
    public static UIAnimation Alpha(SceneObject target, float to, float duration) => CreateAnimation(Type.Alpha, target, true, 0f, to, duration);

    /// <summary>Animates the colour of <paramref name="graphic"/> between two colours given by their components.</summary>
    public static UIAnimation Color(Graphic graphic, float fromR, float fromG, float fromB, float fromA, float toR, float toG, float toB, float toA, float duration) =>
        CreateColorAnimation(Of(graphic), false, fromR, fromG, fromB, fromA, toR, toG, toB, toA, duration);

    /// <summary>Animates the colour of <paramref name="graphic"/> from its current colour to the one given by its components.</summary>
    public static UIAnimation Color(Graphic graphic, float toR, float toG, float toB, float toA, float duration) =>
        CreateColorAnimation(Of(graphic), true, 0f, 0f, 0f, 0f, toR, toG, toB, toA, duration);

    private static SceneObject Of(Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        return component.SceneObject;
    }
}
