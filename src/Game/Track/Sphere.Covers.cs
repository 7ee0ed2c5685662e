/*
 * Wears down a ball's ice and shield layers and keeps its shadow and covers in place. Each break
 * lowers a count by one, then destroys the cover or swaps its sprite, and ends with a short
 * effect. The display step calls the three position methods every frame, after its own movement of
 * the ball.
 */
using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;

namespace Beadfall.Game.Track;

public partial class Sphere
{
    /// <summary>Removes one ice layer; at 0 the cover goes, otherwise it shows the layers left. A short effect marks the break.</summary>
    public void BreakIce()
    {
        if (iceLayer <= 0)
            return;
        iceLayer--;
        var utils = MonoUtils.instance;
        if (iceLayer == 0)
        {
            Engine.Destroy(iceCover);
            iceCover = null;
        }
        else if (utils is not null)
        {
            ShowLayer(iceCover, utils.iceCoverSprites, iceLayer);
        }

        // The count is already lowered: breaking from 3 layers to 2 plays entry 2, and the last
        // break plays entry 0.
        PlayBreakEffect(utils?.breakIceFx, iceLayer);
    }

    /// <summary>Removes one shield layer, like <see cref="BreakIce"/>.</summary>
    public void BreakProtect()
    {
        if (protectLayer <= 0)
            return;
        protectLayer--;
        var utils = MonoUtils.instance;
        if (protectLayer == 0)
        {
            Engine.Destroy(protectCover);
            protectCover = null;
        }
        else if (utils is not null)
        {
            ShowLayer(protectCover, utils.protectCoverSprites, protectLayer);
        }

        PlayBreakEffect(utils?.breakProtectFx, protectLayer);
    }

    public void UpdateShadow()
    {
        // The offset is added in world space, so the ball's rotation does not swing the shadow
        // around it.
        if (shadow is not null)
            shadow.Transform.Position = Transform.Position + _shadowOffset;
    }

    public void UpdateIceCover()
    {
        if (iceCover is not null && iceLayer > 0)
            iceCover.Transform.Position = Transform.Position + _coverOffset;
    }

    public void UpdateProtectCover()
    {
        if (protectCover is not null && protectLayer > 0)
            protectCover.Transform.Position = Transform.Position + _coverOffset;
    }

    /// <summary>Shows the cover sprite for <paramref name="layers"/> remaining layers, when the cover and the sprite exist.</summary>
    private static void ShowLayer(SceneObject? cover, Sprite[] sprites, int layers)
    {
        var renderer = cover?.GetComponentInChildren<SpriteRenderer>();
        // Two layers left show sprites[1]; a count above the array's length keeps the current
        // sprite.
        if (renderer is not null && layers >= 1 && layers <= sprites.Length)
            renderer.Sprite = sprites[layers - 1];
    }

    private void PlayBreakEffect(Template[]? effects, int remaining)
    {
        if (effects is null || remaining < 0 || remaining >= effects.Length)
            return;
        var fx = Engine.Instantiate(effects[remaining], Transform.Position, Quaternion.Identity, Transform);
        // As a child, the effect moves with the ball; negative z brings it toward the viewer.
        fx.Transform.LocalPosition = new Vector3(0f, 0f, -0.3f);
        Engine.Destroy(fx, 1f);
    }
}
