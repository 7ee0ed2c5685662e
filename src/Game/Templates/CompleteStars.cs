using Beadfall.Engine.Animation;
using Beadfall.Engine.Core;
using Beadfall.Engine.Tweening;
using Beadfall.Engine.UI;
using Beadfall.Game.Art;
using Beadfall.Game.Meta.Dialogs;

namespace Beadfall.Game.Templates;

/// <summary>
/// The end-of-level dialog's star row and score pulse. The row holds three slate stars; "one",
/// "two" and "three" pop that many gold stars in over them, one after the other, and they stay.
/// A higher trigger on a lit row pops in only the stars it adds (points that landed after the
/// end can earn one). "animate" on the score makes it swell once and settle.
/// </summary>
public static class CompleteStars
{
    public const string IDLE_STATE = "Idle";

    /// <summary>Seconds between two stars popping in, and the time each pop takes.</summary>
    public const float STAR_GAP = 0.3f;

    public const float STAR_POP = 0.36f;

    public const float SCORE_PULSE = 0.42f;

    private const float SIDE_SIZE = 190f;
    private const float MIDDLE_SIZE = 232f;
    private const float SIDE_X = 250f;

    private static readonly string[] _states = ["One", "Two", "Three"];

    /// <summary>The star row's animator definition.</summary>
    public static AnimatorController StarsController { get; } = BuildStars();

    /// <summary>The score's animator definition: a pulse on "animate".</summary>
    public static AnimatorController ScoreController { get; } = new AnimatorController("Score")
        .State(IDLE_STATE)
        .State("Animate", new AnimationClip("score-pulse", SCORE_PULSE, (root, t) =>
        {
            float swell = MathF.Sin(MathF.PI * (t / SCORE_PULSE));
            root.Transform.LocalScale = new Vector3(1f + (0.28f * swell), 1f + (0.28f * swell), 1f);
        }))
        .OnTrigger(IDLE_STATE, CompleteDialog.SCORE_TRIGGER, "Animate")
        .AfterClip("Animate", IDLE_STATE);

    /// <summary>Builds the row under <paramref name="panel"/>, <paramref name="top"/> below its top; returns its animator.</summary>
    public static Animator Create(Image panel, float top)
    {
        var row = UiFactory.Element(panel, "Stars");
        DialogLook.Place(row, 0f, top, 760f, MIDDLE_SIZE);
        for (int i = 0; i < 3; i++)
        {
            bool middle = i == 1;
            float size = middle ? MIDDLE_SIZE : SIDE_SIZE;
            var slot = UiFactory.Element(row, "Star" + i);
            slot.SetAnchors(new Vector2(0.5f, middle ? 0.5f : 0.42f));
            slot.AnchoredPosition = new Vector2((i - 1) * SIDE_X, 0f);
            slot.SizeDelta = new Vector2(size, size);
            slot.SceneObject.AddComponent<Image>(img =>
            {
                img.Sprite = HudArt.UnlitStar;
                img.RaycastTarget = false;
            });
            var lit = UiFactory.Element(slot, "Lit");
            lit.SceneObject.AddComponent<Image>(img =>
            {
                img.Sprite = HudArt.LitStar;
                img.RaycastTarget = false;
            });
            lit.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        }

        return row.SceneObject.AddComponent<Animator>(a =>
        {
            a.UseRealtime = true;
            a.Controller = StarsController;
        });
    }

    private static AnimatorController BuildStars()
    {
        var controller = new AnimatorController("Stars").State(IDLE_STATE, new AnimationClip("stars-none", 0f, (root, _) => Pose(root, 0, 0f)));
        for (int n = 1; n <= 3; n++)
        {
            int count = n;
            float length = ((count - 1) * STAR_GAP) + STAR_POP;
            controller.State(_states[n - 1], new AnimationClip("stars-" + count, length, (root, t) => Pose(root, count, t)));
        }

        for (int n = 0; n < 3; n++)
            controller.OnTrigger(IDLE_STATE, CompleteDialog.StarTriggers[n], _states[n]);

        // from a lit row to a fuller one: the stars already lit stay, the new ones pop in
        (int From, int To)[] steps = [(1, 2), (1, 3), (2, 3)];
        foreach (var (from, to) in steps)
        {
            float length = ((to - from - 1) * STAR_GAP) + STAR_POP;
            controller.State(StepUpState(from, to), new AnimationClip("stars-" + from + "-" + to, length, (root, t) => Pose(root, to, t, from)));
        }

        foreach (var (from, to) in steps)
        {
            string state = StepUpState(from, to);
            controller.OnTrigger(_states[from - 1], CompleteDialog.StarTriggers[to - 1], state);
            if (to < 3)
                controller.OnTrigger(state, CompleteDialog.StarTriggers[2], StepUpState(to, 3));
        }

        return controller;
    }

    /// <summary>The state of a row going from <paramref name="from"/> lit stars to <paramref name="to"/>: "One-Three" and so on.</summary>
    public static string StepUpState(int from, int to) => _states[from - 1] + "-" + _states[to - 1];

    // the first `lit` stars stay at full size; star i of the rest, up to count, pops in from
    // STAR_GAP × (i − lit), overshooting and settling at full size
    private static void Pose(SceneObject row, int count, float t, int lit = 0)
    {
        var slots = row.Transform.Children;
        for (int i = 0; i < slots.Count; i++)
        {
            var star = slots[i].Children.Count > 0 ? slots[i].Children[0] : null;
            if (star is null)
                continue;
            float k = i < lit ? 1f : i < count ? MathUtil.Clamp01((t - ((i - lit) * STAR_GAP)) / STAR_POP) : 0f;
            float scale = k <= 0f ? 0f : Easing.Evaluate(Ease.OutBack, k);
            star.LocalScale = new Vector3(scale, scale, 1f);
        }
    }
}
