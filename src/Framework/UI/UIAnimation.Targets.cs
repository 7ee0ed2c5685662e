/*
 * Connects an animation to the property its type drives, then reads and writes that property.
 * ResolveTarget must succeed before ReadCurrent or ApplyProgress handles a position or size type,
 * since both use rectTransform there without a null check. ReadCurrent takes the start from the
 * live property, and ApplyProgress turns a time into a fraction through GetLerpT and writes the
 * blended value back. Colour blends fromColor and toColor, while the other types share fromValue
 * and toValue.
 */
using System.Globalization;
using Beadfall.Engine.Core;
using Beadfall.Engine.UI;
using Rgba = Beadfall.Engine.Rendering.Color;

namespace Kelto.UI;

public sealed partial class UIAnimation
{
    private const string NO_RECT = "[UIAnimation] Cannot play {0} animation on GameObject {1}: There is no RectTransform component.";
    private const string NO_GRAPHIC = "[UIAnimation] Cannot play {0} animation on GameObject {1}: There is no Graphic component.";
    private const string NO_GROUP = "[UIAnimation] Cannot play {0} animation on GameObject {1}: There is no CanvasGroup component.";

    /// <summary>
    /// Scale and rotation are left out because they go through Transform, so ResolveTarget accepts
    /// them without a lookup.
    /// </summary>
    private bool NeedsRect => type is Type.PositionX or Type.PositionY or Type.Width or Type.Height;

    // finds what the type drives, adding a transparency group that lets touches through when alpha has none
    private bool ResolveTarget()
    {
        if (NeedsRect)
        {
            rectTransform = GetComponent<RectTransform>();
            return rectTransform is not null || Refuse(NO_RECT);
        }

        if (type == Type.Color)
        {
            graphic = GetComponent<Graphic>();
            return graphic is not null || Refuse(NO_GRAPHIC);
        }

        if (type == Type.Alpha)
        {
            // The pattern matches null as well as a destroyed group, so a live group is kept and
            // anything else is looked up again.
            if (canvasGroup is not { IsDestroyed: false })
                canvasGroup = GetComponent<CanvasGroup>();
            // A destroyed object gets no new group; with none found, the call ends in Refuse and
            // returns false.
            if (canvasGroup is null && !SceneObject.IsDestroyed)
            {
                canvasGroup = AddComponent<CanvasGroup>(g => g.BlocksRaycasts = false);
                // Tells a group added here from one the object already had.
                canvasGroupAdded = true;
            }

            return canvasGroup is not null || Refuse(NO_GROUP);
        }

        return true;
    }

    private bool Refuse(string format)
    {
        // Returns false after logging, so a failed check can end in "|| Refuse(...)".
        Engine.Log.Error(string.Format(CultureInfo.InvariantCulture, format, type, SceneObject.Name));
        return false;
    }

    // the start value is the property as it stands
    private void ReadCurrent()
    {
        if (type == Type.Color)
        {
            if (graphic is not null)
                fromColor = graphic.Color;
            return;
        }

        // SignedAngle makes a rotation of 350 start at -10, so going to 0 turns 10 degrees instead
        // of 350.
        fromValue = type switch
        {
            Type.PositionX => rectTransform!.AnchoredPosition.X,
            Type.PositionY => rectTransform!.AnchoredPosition.Y,
            Type.ScaleX => Transform.LocalScale.X,
            Type.ScaleY => Transform.LocalScale.Y,
            Type.RotationZ => SignedAngle(Transform.LocalEulerAngles.Z),
            Type.Width => rectTransform!.SizeDelta.X,
            Type.Height => rectTransform!.SizeDelta.Y,
            Type.Alpha => canvasGroup?.Alpha ?? 0f,
            _ => fromValue,
        };
    }

    // the value for a time into the pass replaces only its own component of the property
    private void ApplyProgress(float time)
    {
        float t = GetLerpT(time);
        if (type == Type.Color)
        {
            // Clamped, unlike the number below, so a curve that passes 1 stops at toColor.
            if (graphic is { IsDestroyed: false })
                graphic.Color = Rgba.Lerp(fromColor, toColor, MathUtil.Clamp01(t));
            return;
        }

        // Unclamped, so a curve can overshoot: from 0 to 1, a t of 1.1 gives 1.1.
        float value = fromValue + (t * (toValue - fromValue));
        switch (type)
        {
            case Type.PositionX:
                rectTransform!.AnchoredPosition = rectTransform.AnchoredPosition with { X = value };
                break;
            case Type.PositionY:
                rectTransform!.AnchoredPosition = rectTransform.AnchoredPosition with { Y = value };
                break;
            case Type.ScaleX:
                // Rereading the scale keeps the other axis, which lets ScaleX and ScaleY run
                // together on one object, as in Popup.
                Transform.LocalScale = Transform.LocalScale with { X = value };
                break;
            case Type.ScaleY:
                Transform.LocalScale = Transform.LocalScale with { Y = value };
                break;
            case Type.RotationZ:
                Transform.LocalEulerAngles = Transform.LocalEulerAngles with { Z = value };
                break;
            case Type.Width:
                rectTransform!.SizeDelta = rectTransform.SizeDelta with { X = value };
                break;
            case Type.Height:
                rectTransform!.SizeDelta = rectTransform.SizeDelta with { Y = value };
                break;
            case Type.Alpha:
                // The group can be destroyed after it was resolved; the write is then skipped and
                // logged.
                if (canvasGroup is not { IsDestroyed: false })
                    Engine.Log.Error("Canvas Group Null: " + SceneObject.Name);
                else
                    canvasGroup.Alpha = value;
                break;
        }
    }

    // the engine gives angles in [0, 360); a swing to the left reads as negative
    private static float SignedAngle(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
