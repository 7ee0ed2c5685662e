using Beadfall.Engine.Core;
using Beadfall.Engine.UI;

namespace Beadfall.Game.Meta;

/// <summary>Makes the title's letters bob one after another, like beads on a moving string.</summary>
public sealed class HomeSceneTitle : Component
{
    /// <summary>Height of a letter's hop in design pixels, and waves per second.</summary>
    public float height = 16f;

    public float rate = 0.5f;

    public readonly List<RectTransform> letters = [];

    private readonly List<float> _rest = [];

    protected override void Start()
    {
        foreach (var letter in letters)
            _rest.Add(letter.AnchoredPosition.Y);
    }

    protected override void Update()
    {
        float t = Engine.Time.RealTime * rate * MathF.Tau;
        for (int i = 0; i < letters.Count && i < _rest.Count; i++)
            letters[i].AnchoredPosition = letters[i].AnchoredPosition with { Y = _rest[i] + (height * MathF.Sin(t - (i * 0.55f))) };
    }
}
