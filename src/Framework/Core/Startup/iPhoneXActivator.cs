using Beadfall.Engine.Core;

namespace Kelto.Core;

#pragma warning disable IDE1006 // names given by the design
/// <summary>
/// The notch adjustment for phones with a screen notch, which a desktop never has. At creation the
/// run's first activator records its <see cref="test"/> flag, which later ones take over, and every
/// activator then removes its own object.
/// </summary>
public sealed class iPhoneXActivator : Component
{
    /// <summary>The top margin a notched screen needs, in pixels.</summary>
    public const float TOP_MARGIN = 60f;

    private static readonly EngineLocal<bool?> _test = new();

    /// <summary>Whether to lay the screen out as if it had a notch; recorded by the run's first activator.</summary>
    public bool test = true;

    /// <summary>Never on this platform.</summary>
    public static bool deviceIsIphoneX => false;

    /// <summary>The run's recorded flag; true before any activator has been made.</summary>
    public static bool testFlag => _test.Value ?? true;

    protected override void Awake()
    {
        if (_test.Value is { } recorded)
            test = recorded;
        else
            _test.Value = test;
        Engine.Destroy(SceneObject);
    }
}
#pragma warning restore IDE1006
