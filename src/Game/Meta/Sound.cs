using Beadfall.Engine.Core;

namespace Beadfall.Game.Meta;

/// <summary>The sound-effect player of a scene: a one-shot channel and a looping channel.</summary>
public sealed partial class Sound : Component
{
    /// <summary>The live player; every call through it is skipped while there is none.</summary>
#pragma warning disable IDE1006 // name given by the design
    public static Sound? instance { get => _instance.Value; set => _instance.Value = value; }
#pragma warning restore IDE1006

    private static readonly EngineLocal<Sound?> _instance = new();

    public enum Button
    {
        Default = 0,
    }

    public enum Others
    {
        Shoot = 0,
        Hit = 1,
        Explosion = 2,
        Match = 3,
        FireBall = 4,
        MoveBack = 5,
        Pause = 6,
        Win = 7,
        Fail = 8,
        ChangeColor = 9,
    }

    /// <summary>Sets the one-shot channel's volume and plays the effect once.</summary>
    public void Play(Others type, float volume) => OnPlay(type, volume);

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
