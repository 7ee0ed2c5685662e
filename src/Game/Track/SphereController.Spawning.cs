using Beadfall.Engine.Core;

namespace Beadfall.Game.Track;

public partial class SphereController
{
    /// <summary>
    /// Makes one ball from the level's templates, not yet on any path. Without a type the colour is
    /// drawn among the colours on the track (or among all colours when none is); a hidden ball gets
    /// its real colour from random colouring and a colour changer a uniformly drawn colour.
    /// None, with an error in the log, when the level has no template for that kind.
    /// </summary>
    public static Sphere? Spawn(Sphere.Type? type)
    {
        var utils = MonoUtils.instance;
        if (utils is null)
            return null;
        var random = utils.Engine.Random;
        Template? template;
        int colorIndex = 0;
        var hiddenType = Sphere.Type.Sphere1;
        switch (type)
        {
            case null:
                var colour = currentTypes.Count > 0 ? (int)currentTypes[random.Range(0, currentTypes.Count)].type : random.Range(0, utils.spheres.Length);
                template = ColourTemplate(utils, colour);
                break;
            case Sphere.Type.MultiColor:
                template = utils.multiColor;
                break;
            case Sphere.Type.Bomb:
                template = utils.bomb;
                break;
            case Sphere.Type.Pusher:
                template = utils.pusher;
                break;
            case Sphere.Type.Black:
                template = utils.black;
                break;
            case Sphere.Type.Color:
                colorIndex = random.Range(0, Math.Min(utils.spheres.Length, utils.sphereColors.Length));
                template = colorIndex < utils.sphereColors.Length ? utils.sphereColors[colorIndex] : null;
                break;
            case Sphere.Type.Hidden:
                hiddenType = (Sphere.Type)GetNormalRandom();
                template = utils.hidden;
                break;
            default:
                template = ColourTemplate(utils, (int)type.Value);
                break;
        }

        var sphere = template is null ? null : utils.Engine.Instantiate(template, Vector3.Zero, Quaternion.Identity).GetComponent<Sphere>();
        if (sphere is null)
        {
            utils.Engine.Log.Error($"SphereController::Spawn >> the level has no ball template for {type?.ToString() ?? "a random colour"}");
            return null;
        }

        if (type == Sphere.Type.Color)
            sphere.colorIndex = colorIndex;
        if (type == Sphere.Type.Hidden)
            sphere.hiddenType = hiddenType;
        return sphere;
    }

    /// <summary>
    /// Puts a new ball on the first waypoint of this path, at the back of the list: as a new piece
    /// head (<paramref name="isLeader"/>) or as the follower of the last ball. Without a type the
    /// colour comes from random colouring. None when the level cannot make that ball.
    /// </summary>
    public Sphere? Spawn(bool isLeader, Sphere.Type? type)
    {
        var sphere = type is null ? SpawnRandom() : Spawn(type);
        if (sphere is null)
            return null;
        sphere.Transform.SetParent(Transform);
        sphere.Init(this);
        if (!isLeader && spheres.Count > 0)
            sphere.leader = spheres[^1];
        sphere.onDestroyed += _onSphereDestroyed;
        sphere.status = Sphere.Status.Moving;
        spheres.Add(sphere);
        if (sphere.type == Sphere.Type.Pusher)
            listPushers.Add(sphere);
        else if (sphere.IsNormalBall())
            Add2ListTypes(sphere.type);
        else if (sphere.type == Sphere.Type.Hidden)
            Add2ListTypes(sphere.hiddenType);
        return sphere;
    }

    /// <summary>A ball of the colour that random colouring gives next.</summary>
    public static Sphere? SpawnRandom() => Spawn((Sphere.Type)GetNormalRandom());

    /// <summary>
    /// Draws up to <paramref name="num"/> distinct values uniformly from <paramref name="candidates"/>,
    /// taking each drawn value out of it; it stops when the candidates run out.
    /// </summary>
    public List<int> GetRandomValues(List<int> candidates, int num)
    {
        var values = new List<int>();
        for (int i = 0; i < num && candidates.Count > 0; i++)
        {
            int at = Engine.Random.Range(0, candidates.Count);
            values.Add(candidates[at]);
            candidates.RemoveAt(at);
        }

        return values;
    }

    /// <summary>Seconds of the entry slow-down window of a new attack: longer with few balls on the path, halved with two paths.</summary>
    public float GetSlowDownTime() =>
        (attacks.numPaths == 1 ? 1f : 0.5f) * (spheres.Count < 10 ? Sphere.SLOWDOWN_TIME_LONG : Sphere.SLOWDOWN_TIME_SHORT);

    private static Template? ColourTemplate(MonoUtils utils, int colour) =>
        colour >= 0 && colour < utils.spheres.Length ? utils.spheres[colour] : null;
}
