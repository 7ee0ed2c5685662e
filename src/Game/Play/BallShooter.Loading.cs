using Beadfall.Engine.Routines;
using Beadfall.Game.Track;

namespace Beadfall.Game.Play;

public sealed partial class BallShooter
{
    /// <summary>
    /// Fills the slots, loaded place first. With a <paramref name="ballType"/> a ball of another
    /// kind is thrown away and replaced by one of that kind; with a <paramref name="number"/> only
    /// that many slots are looked at. Without either, only empty slots are filled, in colours still
    /// on the track.
    /// </summary>
    public void SpawnBalls(Sphere.Type? ballType = null, int? number = null)
    {
        for (int i = 0; i < slots.Length; i++)
        {
            var slot = slots[i];
            if (ballType is not null && slot.sphere is not null && slot.sphere.type != ballType)
                Discard(slot);
            if (slot.sphere is null)
            {
                var ball = SphereController.Spawn(ballType);
                if (ball is not null)
                {
                    ball.Transform.Position = slot.anchor?.Transform.Position ?? BaseObject.Transform.Position;
                    ball.Transform.SetParent(BaseObject.Transform);
                    ball.status = Sphere.Status.Preparing;
                    slot.sphere = ball;
                }
            }

            if (number is not null && i >= number.Value - 1)
                break;
        }
    }

    /// <summary>Called when the cannon's touch area is pressed: the balls swap, and the swap guide is done.</summary>
    public void OnCannonPointerDown()
    {
        isCannonPointerDown = true;
        ExchangeBalls();
        CompleteSwitchBallsGuide();
    }

    /// <summary>The swap key does what a tap on the cannon does: the balls swap, and the swap guide is done.</summary>
    public void OnSwapKey()
    {
        ExchangeBalls();
        CompleteSwitchBallsGuide();
    }

    /// <summary>Called when the press on the cannon's touch area ends.</summary>
    public void OnCannonPointerUp() => isCannonPointerDown = false;

    /// <summary>
    /// Swaps the loaded and the next ball: both slide to the other place in <see cref="MOVE_TIME"/>
    /// while the slots swap at once. Does nothing unless both slots hold a ball (so not during a reload).
    /// </summary>
    public void ExchangeBalls()
    {
        var loaded = slots[0].sphere;
        var next = slots[1].sphere;
        if (loaded is null || next is null)
            return;
        isExchanging = true;
        Engine.Tweens.LocalMoveTo(next.SceneObject, LocalPlace(slots[0]), MOVE_TIME);
        Engine.Tweens.LocalMoveTo(loaded.SceneObject, LocalPlace(slots[1]), MOVE_TIME);
        slots[0].sphere = next;
        slots[1].sphere = loaded;
        Timer.Schedule(this, MOVE_TIME, OnExchangeComplete);
    }

    private void OnExchangeComplete()
    {
        isExchanging = false;
        applyUpdate?.Invoke();
    }

    /// <summary>After a match: balls of colours that left the track are replaced, unless a slide is under way, which runs it again at its end.</summary>
    private void OnUpdateBalls()
    {
        applyUpdate = UpdateBalls;
        if (isReplacing || isExchanging)
            return;
        foreach (var slot in slots)
        {
            if (slot.sphere is { } ball && !ball.IsSpecialBall() && !IsOnTrack(ball.type))
                Discard(slot);
        }

        SpawnBalls();
        applyUpdate = null;
    }

    /// <summary>
    /// An item, booster or seed asks for special balls: a bomb or colour changer replaces the loaded
    /// ball, multi-colour balls replace both. Waits for a slide under way; otherwise acts on the next
    /// frame. Only a caller that spent a shot without ending its flight asks for that end here, so
    /// every shot ends its flight once and a booster never frees the cannon while a ball still flies.
    /// </summary>
    private void OnCreateSpecial(Sphere.Type type, bool shotUsedUp)
    {
        applyUpdate = type switch
        {
            Sphere.Type.Bomb => () => CreateBomb(shotUsedUp),
            Sphere.Type.Color => () => CreateColor(shotUsedUp),
            _ => () => CreateMultiColors(shotUsedUp),
        };
        if (isReplacing || isExchanging)
            return;
        Timer.Schedule(this, 0f, () =>
        {
            // a shot fired in the meantime started a slide: replacing the sliding ball now would end
            // the slide with it, so the change waits for the slide's end like any other
            if (isReplacing || isExchanging)
                return;
            SpawnBalls(type, type == Sphere.Type.MultiColor ? null : 1);
            applyUpdate = null;
            if (shotUsedUp)
                GameState.EndFlying();
        });
    }

    private static bool IsOnTrack(Sphere.Type colour)
    {
        foreach (var entry in SphereController.currentTypes)
        {
            if (entry.type == colour)
                return true;
        }

        return false;
    }

    private static void Discard(Slot slot)
    {
        slot.sphere?.MyDestroy();
        slot.sphere = null;
    }

    /// <summary>A swap done while the swap guide is showing completes that guide.</summary>
    private static void CompleteSwitchBallsGuide()
    {
        var guides = GuideController.instance;
        if (guides is not null && guides.IsShowing(Guide.Type.SwitchBalls))
            guides.Done(Guide.Type.SwitchBalls);
    }
}
