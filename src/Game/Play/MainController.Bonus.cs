using System.Globalization;
using Beadfall.Engine.Routines;
using Beadfall.Engine.Tweening;
using Beadfall.Game.Track;

namespace Beadfall.Game.Play;

public sealed partial class MainController
{
    /// <summary>World units per second at which bonus points are reckoned to travel to the score.</summary>
    public const float BONUS_FLIGHT_SPEED = 7f;

    /// <summary>Seconds the "+N" stays fully visible before it fades.</summary>
    public const float BONUS_TEXT_FADE_DELAY = 0.7f;

    /// <summary>Seconds the "+N" takes to fade out.</summary>
    public const float BONUS_TEXT_FADE_TIME = 0.3f;

    // how far the flight's bend lies to the side of the straight line
    private const float FLIGHT_BEND = 0.5f;

    private SpawnAndMoveObjects? _spawner;

    // game time at which the last bonus flight in the air reaches the score
    private float _lastLanding = float.NegativeInfinity;

    /// <summary>
    /// The bend of a bonus flight from <paramref name="begin"/> to <paramref name="end"/>: half a unit to
    /// one side of their midpoint, square to the line in the x-y plane, on the side nearer the world
    /// origin (so flights bow toward the middle of the screen). Begin and end on one spot give the midpoint.
    /// </summary>
    public static Vector3 FlightMiddle(Vector3 begin, Vector3 end)
    {
        var mid = (begin + end) * 0.5f;
        float dx = end.X - begin.X;
        float dy = end.Y - begin.Y;
        float length = MathF.Sqrt((dx * dx) + (dy * dy));
        var side = length > 0f ? new Vector3(-dy / length, dx / length, 0f) * FLIGHT_BEND : Vector3.Zero;
        var plus = mid + side;
        var minus = mid - side;
        return plus.LengthSquared() <= minus.LengthSquared() ? plus : minus;
    }

    /// <summary>Where bonus flights end: the score target point, or the origin (logged) when the scene has none.</summary>
    private Vector3 ScoreTargetPosition()
    {
        var target = MonoUtils.instance?.scoreMoveTarget;
        if (target is { IsDestroyed: false })
            return target.Transform.Position;
        Engine.Log.Warning("MainController >> GiveCompliment: no score target; bonus flights end at the origin");
        return Vector3.Zero;
    }

    private void OnGiveBonus(Vector3 position, int bonus)
    {
        var end = ScoreTargetPosition();
        var middle = FlightMiddle(position, end);
        _spawner ??= GetComponent<SpawnAndMoveObjects>();
        if (_spawner is not null)
        {
            _spawner.waypoints = [position, middle - new Vector3(0f, 0f, 1f), end - new Vector3(0.3f, 0f, 0f)];
            _spawner.Spawn();
        }

        // the points land when the flight reaches the score; they are lost only with the scene
        float delay = Vector3.Distance(end, position) / BONUS_FLIGHT_SPEED;
        _lastLanding = MathF.Max(_lastLanding, Engine.Time.Time + delay);
        Timer.Schedule(this, delay, () => ScoreNumber.instance?.AddScore(bonus));
        ShowBonusText(position, bonus);
    }

    private void ShowBonusText(Vector3 position, int bonus)
    {
        var template = MonoUtils.instance?.bonusText;
        if (template is null)
            return;
        string shown = "+" + bonus.ToString(CultureInfo.InvariantCulture);
        var obj = Engine.Instantiate(template, position);
        var text = obj.GetComponent<BonusText>();
        if (text is null)
            return;
        text.text = shown;
        obj.Transform.Position = text.KeepInView(position, Engine.MainCamera);
        Engine.Tweens.Value(obj, 1f, 0f, BONUS_TEXT_FADE_TIME, text.OnUpdate)
            .SetDelay(BONUS_TEXT_FADE_DELAY)
            .SetEase(Ease.Linear);
    }

    /// <summary>
    /// Ends a won level once every bonus flight in the air has reached the score, so its stars and
    /// its dialog count every point earned. A far flight takes longer than the grace the end of a
    /// path allows for its bonus.
    /// </summary>
    private void CompleteOnceBonusLanded()
    {
        float wait = _lastLanding - Engine.Time.Time;
        if (wait >= 0f)
            Invoke(CompleteOnceBonusLanded, wait + Engine.Time.DeltaTime);
        else
            OnComplete();
    }
}
