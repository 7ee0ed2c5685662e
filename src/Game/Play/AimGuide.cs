using Beadfall.Engine.Core;
using Beadfall.Engine.Physics;
using Beadfall.Engine.Rendering;
using Beadfall.Game.Art;
using Beadfall.Game.Meta.Settings;
using Beadfall.Game.Track;

namespace Beadfall.Game.Play;

/// <summary>
/// The aim guide: a line in the loaded ball's colour from where the shot leaves, along the way it
/// would fly if fired now, to the first thing it would touch (<see cref="AimLine"/>), with a ring on
/// the chain ball it meets and a faint one where the shot would land. Where it meets nothing it runs
/// to the edge of the view. It only reads the game, after every update of the frame, and hides
/// while no ball is loaded, while a dialog covers the level and once the level is over.
/// </summary>
public sealed class AimGuide : Component
{
    /// <summary>Width of the line in world units.</summary>
    public const float LINE_WIDTH = 0.15f;

    /// <summary>Width of the line's bright middle.</summary>
    public const float CORE_WIDTH = 0.06f;

    /// <summary>Size of the ring round the ball the line meets.</summary>
    public const float MARKER_SIZE = 0.78f;

    /// <summary>Breaths per second of the ring round the ball the line meets.</summary>
    public const float MARKER_PULSE = 2.2f;

    public BallShooter? shooter;
    public SpriteRenderer? line;
    public SpriteRenderer? core;
    public SpriteRenderer? landing;
    public SpriteRenderer? marker;

    /// <summary>How far the score panel reaches down from the top of the view: a line that meets nothing stops under it.</summary>
    public float hudHeight;

    /// <summary>The loaded colour's symbol on the landing ring while colour-blind mode is on.</summary>
    public SpriteRenderer? symbol;

    private readonly List<SceneObject> _found = [];

    /// <summary>Whether the guide shows this frame.</summary>
    public bool IsShowing { get; private set; }

    /// <summary>Where the shot would leave from.</summary>
    public Vector3 From { get; private set; }

    /// <summary>The way it would fly (unit length).</summary>
    public Vector3 Direction { get; private set; }

    /// <summary>The shot's centre where it would first touch something, or where the line leaves the view.</summary>
    public Vector3 End { get; private set; }

    /// <summary>The chain ball the shot would touch first, or none.</summary>
    public Sphere? Target { get; private set; }

    /// <summary>The loaded ball whose colour the guide shows, or none while it hides.</summary>
    public Sphere? Shown { get; private set; }

    /// <summary>After every update (the cannon has turned, the chain has moved): lays the guide out for this frame.</summary>
    protected override void LateUpdate()
    {
        var ball = shooter?.slots[0].sphere;
        if (shooter is null || ball is null || ball.IsDestroyed || shooter.isReplacing || !BallShooter.IsPlaying() || BallShooter.IsDialogShowing())
        {
            Hide();
            return;
        }

        Aim(shooter, ball, out var start, out var direction);
        float shotRadius = ball.GetComponent<CircleVolume>() is { } volume ? volume.WorldCircle().Radius : Sphere.RADIUS;
        float limit = ViewLimit(start, direction);
        float length = AimLine.Cast(Engine, start, direction, shotRadius, limit, _found, out var target);

        IsShowing = true;
        Shown = ball;
        From = start;
        Direction = direction;
        End = start + direction * length;
        Target = target;
        Show(ball, target, length, lands: length < limit);
    }

    /// <summary>
    /// The start and direction of a shot fired now: a turning cannon fires from the loaded place
    /// along the barrel; a sliding one moves under the pointer (or stays where the keys slid it) and fires straight up.
    /// </summary>
    private void Aim(BallShooter cannon, Sphere ball, out Vector3 start, out Vector3 direction)
    {
        start = cannon.slots[0].anchor?.Transform.Position ?? ball.Transform.Position;
        if (cannon.type != BallShooter.Type.Rotate)
        {
            start = new Vector3(cannon.SlidingShotX(), start.Y, start.Z);
            direction = Vector3.UnitY;
            return;
        }

        var up = cannon.BaseObject.Transform.Up;
        var flat = new Vector3(up.X, up.Y, 0f);
        direction = flat.Length() < BallShooter.MIN_AIM_LENGTH ? Vector3.UnitY : Vector3.Normalize(flat);
    }

    // the distance to the edge of the visible area below the score panel, or a long way without a camera
    private float ViewLimit(Vector3 start, Vector3 direction)
    {
        if (Engine.MainCamera is not { } camera)
            return 2f * MainController.CAMERA_SIZE;
        var centre = camera.Transform.Position;
        float half = camera.HalfHeight - (hudHeight / 2f);
        return AimLine.ToEdge(new Vector2(start.X, start.Y), new Vector2(direction.X, direction.Y), new Vector2(centre.X, centre.Y - (hudHeight / 2f)), new Vector2(camera.HalfWidth, half));
    }

    private void Show(Sphere ball, Sphere? target, float length, bool lands)
    {
        var colour = BallGlow.Of(ball.type, ball.colorIndex);
        var turn = MathUtil.RotationZ(MathF.Atan2(-Direction.X, Direction.Y) * MathUtil.RAD_TO_DEG);
        if (line is not null)
        {
            line.Enabled = true;
            line.Transform.Position = From;
            line.Transform.Rotation = turn;
            line.Size = new Vector2(LINE_WIDTH, length);
            line.Tint = colour.WithAlpha(0.9f);
        }

        if (core is not null)
        {
            core.Enabled = true;
            core.Transform.Position = From;
            core.Transform.Rotation = turn;
            core.Size = new Vector2(CORE_WIDTH, length);
            core.Tint = Color.White.WithAlpha(0.55f);
        }

        if (landing is not null)
        {
            // where the shot would land, the size of the ball; only when it lands on something
            landing.Enabled = lands;
            landing.Transform.Position = new Vector3(End.X, End.Y, landing.Transform.Position.Z);
            landing.Tint = colour.WithAlpha(0.7f);
            ShowSymbol(ball, lands);
        }

        if (marker is not null)
        {
            marker.Enabled = target is not null;
            if (target is null)
                return;
            var at = target.Transform.Position;
            marker.Transform.Position = new Vector3(at.X, at.Y, marker.Transform.Position.Z);
            float breath = 0.5f + 0.5f * MathF.Sin(Engine.Time.RealTime * MARKER_PULSE * MathF.Tau);
            marker.Size = new Vector2(MARKER_SIZE * (0.94f + 0.08f * breath));
            marker.Tint = BallGlow.Lighter(colour, 0.2f * breath);
        }
    }

    private void ShowSymbol(Sphere ball, bool lands)
    {
        if (symbol is null)
            return;
        symbol.Enabled = lands && GameSettings.ColourBlind && ball.IsNormalBall();
        if (!symbol.Enabled)
            return;
        symbol.Sprite = ColourSymbols.For((int)ball.type);
        symbol.Transform.Position = new Vector3(End.X, End.Y, symbol.Transform.Position.Z);
        symbol.Transform.Rotation = Quaternion.Identity;
    }

    private void Hide()
    {
        IsShowing = false;
        Shown = null;
        Target = null;
        if (line is not null)
            line.Enabled = false;
        if (core is not null)
            core.Enabled = false;
        if (landing is not null)
            landing.Enabled = false;
        if (marker is not null)
            marker.Enabled = false;
        if (symbol is not null)
            symbol.Enabled = false;
    }
}
