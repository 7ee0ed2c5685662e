using Beadfall.Engine.Core;
using Rgba = Beadfall.Engine.Rendering.Color;

namespace Kelto.UI;

public sealed partial class UIAnimation
{
    /// <summary>The object's first live animation of <paramref name="type"/>, or a new one of that type added to it.</summary>
    public static UIAnimation GetUIAnimation(SceneObject target, Type type)
    {
        ArgumentNullException.ThrowIfNull(target);
        return GetAnimation(target, type) ?? target.AddComponent<UIAnimation>(a => a.type = type);
    }

    /// <summary>
    /// The object's animation of <paramref name="type"/> (reused while it lives), set to
    /// <paramref name="duration"/> seconds and to remove itself when it finishes. It does not play:
    /// the caller calls <see cref="Play"/>.
    /// </summary>
    public static UIAnimation CreateUIAnimation(SceneObject target, Type type, float duration, bool useCurrentFrom)
    {
        var animation = GetUIAnimation(target, type);
        animation.duration = duration;
        animation.useCurrentFrom = useCurrentFrom;
        animation.destroyOnFinish = true;
        return animation;
    }

    /// <summary>As <see cref="CreateUIAnimation"/>, to <paramref name="to"/>; <paramref name="from"/> is kept only when the start is not the current value.</summary>
    public static UIAnimation CreateAnimation(Type type, SceneObject target, bool useCurrentFrom, float from, float to, float duration)
    {
        var animation = CreateUIAnimation(target, type, duration, useCurrentFrom);
        if (!useCurrentFrom)
            animation.fromValue = from;
        animation.toValue = to;
        return animation;
    }

    /// <summary>A colour animation of the object's graphic, between two colours given by their components.</summary>
    public static UIAnimation CreateColorAnimation(
        SceneObject target, bool useCurrentFrom, float fromR, float fromG, float fromB, float fromA, float toR, float toG, float toB, float toA, float duration)
    {
        var animation = CreateUIAnimation(target, Type.Color, duration, useCurrentFrom);
        if (!useCurrentFrom)
            animation.fromColor = new Rgba(fromR, fromG, fromB, fromA);
        animation.toColor = new Rgba(toR, toG, toB, toA);
        return animation;
    }

    /// <summary>Plays every live animation on the object tagged <paramref name="id"/>.</summary>
    public static void PlayAllById(SceneObject target, string id)
    {
        foreach (var animation in GetAnimationsById(target, id))
            animation.Play();
    }

    /// <summary>Stops every live animation on the object tagged <paramref name="id"/>, each at its current value.</summary>
    public static void StopAllById(SceneObject target, string id)
    {
        foreach (var animation in GetAnimationsById(target, id))
            animation.Stop();
    }

    /// <summary>The object's first live animation of <paramref name="type"/>, or none.</summary>
    public static UIAnimation? GetAnimation(SceneObject target, Type type)
    {
        ArgumentNullException.ThrowIfNull(target);
        foreach (var component in target.Components)
        {
            if (component is UIAnimation { isDestroyed: false, IsDestroyed: false } animation && animation.type == type)
                return animation;
        }

        return null;
    }

    /// <summary>The object's live animations tagged <paramref name="id"/>, in the order they were added.</summary>
    public static List<UIAnimation> GetAnimationsById(SceneObject target, string id)
    {
        ArgumentNullException.ThrowIfNull(target);
        var found = new List<UIAnimation>();
        foreach (var component in target.Components)
        {
            if (component is UIAnimation { isDestroyed: false, IsDestroyed: false } animation && animation.id == id)
                found.Add(animation);
        }

        return found;
    }

    /// <summary>Removes every animation on the object, with any transparency group one of them added.</summary>
    public static void DestroyAllAnimations(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var animations = new List<UIAnimation>();
        target.GetComponents(animations);
        foreach (var animation in animations)
        {
            if (!animation.isDestroyed)
                animation.DestroyAnimation();
        }
    }
}
