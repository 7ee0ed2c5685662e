/*
 * Builds the HUD's pop-up praise display and the code-driven animations behind it and the star
 * pop. CreateCompliment puts the canvas group, the animator and the Compliment component on one
 * object, and the clips from ComplimentAnimation write that object's opacity, scale and height
 * through Pose. Each clip works out its values from the elapsed time alone, using Lerp and
 * OutCubic, so no state is carried between frames.
 */
using Beadfall.Engine.Animation;
using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Engine.UI;
using Beadfall.Game.Art;
using Beadfall.Game.Meta.Texts;
using Beadfall.Game.Play;

namespace Beadfall.Game.Templates;

public static partial class HudTemplate
{
    private const float COMPLIMENT_LENGTH = 1.4f;
    private const float COMPLIMENT_RISE = 60f;
    private const float STAR_POP_LENGTH = 0.4f;

    /// <summary>The compliment display: hidden while idle, it pops up a little above the middle of the frame.</summary>
    private static Compliment CreateCompliment(Canvas canvas)
    {
        var root = UiFactory.Element(canvas, "Compliment");
        root.SetAnchors(new Vector2(0.5f, 0.6f));
        root.Pivot = new Vector2(0.5f, 0.5f);
        root.SizeDelta = new Vector2(920f, 340f);
        var obj = root.SceneObject;
        // Starts transparent, so nothing shows before the animator's first pose. Pose looks for
        // this group on the same object, so it has to stay on the root.
        obj.AddComponent<CanvasGroup>(g =>
        {
            g.Alpha = 0f;
            g.BlocksRaycasts = false;
        });
        var badge = UiFactory.Element(root, "Badge").SceneObject.AddComponent<Image>(i =>
        {
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });
        var word = UiFactory.Label(root, string.Empty, 104f, Color.FromHex("#FFF8E2"), bold: true).Fit(104f, 900f);
        word.Outline = Color.FromHex("#2B0F3A");
        var anim = obj.AddComponent<Animator>(a => a.Controller = ComplimentAnimation());
        return obj.AddComponent<Compliment>(c =>
        {
            c.anim = anim;
            c.sRenderer = badge;
            c.sprites = HudArt.Badges;
            c.words = [.. LevelTexts.Compliments];
            c.label = word;
        });
    }

    /// <summary>"Idle" hides the display; "show" pops it in, holds it and lets it fade while it rises, then back to "Idle".</summary>
    private static AnimatorController ComplimentAnimation()
    {
        // Full scale and no offset at zero opacity, which also clears the rise left by the last
        // show.
        var idle = new AnimationClip("ComplimentIdle", 0f, (obj, _) => Pose(obj, 0f, 1f, 0f));
        var show = new AnimationClip("ComplimentShow", COMPLIMENT_LENGTH, (obj, t) =>
        {
            // Grows from 0.35 to 1.15 by 0.18 s, settles to 1 by 0.32 s, then creeps to 1.05 at
            // the end. Neighbouring pieces share their end values, so the size never jumps; keep
            // them equal when tuning.
            float scale = t < 0.18f ? Lerp(0.35f, 1.15f, OutCubic(t / 0.18f))
                : t < 0.32f ? Lerp(1.15f, 1f, (t - 0.18f) / 0.14f)
                : Lerp(1f, 1.05f, (t - 0.32f) / (COMPLIMENT_LENGTH - 0.32f));
            // Fades in over 0.1 s and out from 1.05 s to 1.4 s, so at 1.225 s it is half
            // transparent. The rise below begins earlier, at 0.9 s, and the word is already moving
            // when it starts to fade.
            float alpha = t < 0.1f ? t / 0.1f : t > 1.05f ? 1f - ((t - 1.05f) / (COMPLIMENT_LENGTH - 1.05f)) : 1f;
            float rise = t > 0.9f ? COMPLIMENT_RISE * OutCubic((t - 0.9f) / (COMPLIMENT_LENGTH - 0.9f)) : 0f;
            Pose(obj, alpha, scale, rise);
        });
        return new AnimatorController("Compliment")
            .State(Compliment.IDLE_STATE, idle)
            .State("Show", show)
            .OnTrigger(Compliment.IDLE_STATE, Compliment.SHOW_TRIGGER, "Show")
            .AfterClip("Show", Compliment.IDLE_STATE);
    }

    /// <summary>A star that lights up swells past its size and settles.</summary>
    private static AnimatorController StarPop()
    {
        var pop = new AnimationClip("StarPop", STAR_POP_LENGTH, (obj, t) =>
        {
            float k = t / STAR_POP_LENGTH;
            // Both halves meet at 1.35 when k is 0.5, that is at 0.2 s, and the star ends at
            // exactly its normal size.
            float scale = k < 0.5f ? Lerp(0.2f, 1.35f, OutCubic(k / 0.5f)) : Lerp(1.35f, 1f, (k - 0.5f) / 0.5f);
            obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
        });
        return new AnimatorController("StarPop").State("Pop", pop);
    }

    private static void Pose(SceneObject obj, float alpha, float scale, float rise)
    {
        if (obj.GetComponent<CanvasGroup>() is { } group)
            group.Alpha = alpha;
        obj.Transform.LocalScale = new Vector3(scale, scale, 1f);
        // Overwrites the whole anchored position, so an object posed here must rest at offset zero
        // from its anchor, as the compliment's root does.
        if (obj.GetComponent<RectTransform>() is { } rect)
            rect.AnchoredPosition = new Vector2(0f, rise);
    }

    private static float Lerp(float a, float b, float t) => a + ((b - a) * Math.Clamp(t, 0f, 1f));

    /// <summary>
    /// Fast at first and slow at the end: an input of 0.5 already gives 1 - 0.125 = 0.875. Input
    /// outside 0 to 1 is clamped.
    /// </summary>
    private static float OutCubic(float t)
    {
        float u = 1f - Math.Clamp(t, 0f, 1f);
        return 1f - (u * u * u);
    }
}
