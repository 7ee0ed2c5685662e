using Beadfall.Engine.Core;

namespace Beadfall.Game.Play;

/// <summary>The level's score as a number; it starts at 0 when the level scene loads and only grows.</summary>
public sealed partial class ScoreNumber : Component
{
    /// <summary>The live score display of the level scene.</summary>
#pragma warning disable IDE1006 // name given by the design
    public static ScoreNumber? instance { get => _instance.Value; set => _instance.Value = value; }
#pragma warning restore IDE1006

    private static readonly EngineLocal<ScoreNumber?> _instance = new();

    private int _number;

    /// <summary>The score; setting it shows the new number without touching the bar.</summary>
    public int Number
    {
        get => _number;
        set
        {
            _number = value;
            OnNumberChanged();
        }
    }

    /// <summary>Raised after every <see cref="AddScore"/>, once the number and the bar show the new score.</summary>
    public event Action<int>? ScoreAdded;

    /// <summary>Adds to the score, shows it, feeds the bar and tells <see cref="ScoreAdded"/>.</summary>
    public void AddScore(int value)
    {
        _number += value;
        OnNumberChanged();
        OnScoreAdded(value);
        ScoreAdded?.Invoke(value);
    }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        StopRegrouping();
        if (instance == this)
            instance = null;
    }
}
