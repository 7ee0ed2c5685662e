using Beadfall.Engine.Core;
using Beadfall.Engine.Rendering;
using Beadfall.Game.Art;
using Beadfall.Game.Meta.Settings;
using Beadfall.Game.Templates;

namespace Beadfall.Game.Track;

/// <summary>
/// Shows the symbol of a ball's colour over it while colour-blind mode is on (<see cref="GameSettings.ColourBlind"/>):
/// on the track, in flight and in the cannon. It follows the ball's kind as it changes (a hidden
/// ball shown, a ball repainted), stays upright while the ball rolls, and is hidden for special
/// balls and for a ball that explodes. The symbol's object is made the first time it is needed, so
/// with the mode off a ball carries nothing more. It only draws: it changes nothing in play.
/// </summary>
public sealed class BallSymbol : Component
{
    public const string CHILD_NAME = "ColourSymbol";

    /// <summary>Above the ball and its fuse, in the ball's layer, so covers and effects still lie over it.</summary>
    public const int ORDER = 2;

    private Sphere? _sphere;
    private BallRenderer? _ball;
    private SpriteRenderer? _symbol;

    /// <summary>The symbol's renderer, or null while none has been needed.</summary>
    public SpriteRenderer? Symbol => _symbol;

    /// <summary>Whether the symbol is drawn this frame.</summary>
    public bool IsShown => _symbol is { Enabled: true };

    protected override void Awake()
    {
        _sphere = GetComponent<Sphere>();
        _ball = GetComponent<BallRenderer>();
    }

    /// <summary>After the frame's updates, when the ball's kind, place and turn for this frame are settled.</summary>
    protected override void LateUpdate()
    {
        bool show = GameSettings.ColourBlind
            && _sphere is { status: not (Sphere.Status.Exploding or Sphere.Status.Destroyed) } && _sphere.IsNormalBall()
            && _ball is { Enabled: true };
        if (!show)
        {
            if (_symbol is not null)
                _symbol.Enabled = false;
            return;
        }

        _symbol ??= MakeSymbol();
        _symbol.Enabled = true;
        _symbol.Sprite = ColourSymbols.For((int)_sphere!.type);
        _symbol.Size = ColourSymbols.SizeFor(_ball!.Radius);
        _symbol.Tint = Color.White.WithAlpha(_ball.Tint.A);
        // the ball turns as it rolls; the symbol stays upright so it reads
        _symbol.Transform.Rotation = Quaternion.Identity;
    }

    private SpriteRenderer MakeSymbol()
    {
        var obj = Engine.CreateObject(CHILD_NAME, Transform);
        return obj.AddComponent<SpriteRenderer>(s =>
        {
            s.Layer = SortLayers.BALL;
            s.Order = ORDER;
        });
    }
}
