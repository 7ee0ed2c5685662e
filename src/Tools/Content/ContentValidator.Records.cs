using System.Globalization;
using Beadfall.Game.Art;
using Beadfall.Game.Play;
using Beadfall.Game.Track;

namespace Beadfall.Tools.Content;

public static partial class ContentValidator
{
    /// <summary>Where tracks may run: inside the visible frame, below the HUD and above the cannon's strip.</summary>
    public static readonly Rect trackArea = new(-4.8f, -5.5f, 4.8f, 8.0f);

    /// <summary>Where bosses, obstacles and flowers may stand: the visible frame less the HUD and the footer.</summary>
    public static readonly Rect standArea = new(-4.8f, -6.0f, 4.8f, 8.2f);

    /// <summary>Where the cannon and the flowers beside it may stand: anywhere on screen below the HUD.</summary>
    public static readonly Rect screenArea = new(-4.8f, -9.0f, 4.8f, 8.2f);

    /// <summary>Least distance from the cannon's centre to the middle of any track: its barrel and the groove must not overlap.</summary>
    public const float CANNON_CLEARANCE = 1.2f;

    /// <summary>An axis-aligned rectangle of world units.</summary>
    public readonly record struct Rect(float Left, float Bottom, float Right, float Top)
    {
        public bool Contains(Vector3 p) => p.X >= Left && p.X <= Right && p.Y >= Bottom && p.Y <= Top;

        public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"x {Left} to {Right}, y {Bottom} to {Top}");
    }

    /// <summary>The checks beyond the record's own rules: the band's background, the layout on screen and the colours in play.</summary>
    private static void CheckRecord(int level, Attacks record, List<string> problems)
    {
        void Problem(string field, string message) => problems.Add($"Level {level}, {field}: {message}");

        string band = LevelBands.ThemeOf(level);
        if (!string.Equals(record.quad, band, StringComparison.Ordinal))
            Problem("quad", $"'{record.quad}' is not the background of its band; levels {LevelBands.FirstLevels[LevelBands.BandOf(level)]} to {LevelBands.FirstLevels[LevelBands.BandOf(level)] + LevelBands.LEVELS_PER_BAND - 1} use '{band}'");
        else if (!BackgroundArt.Themes.Any(t => t.Name == record.quad))
            Problem("quad", $"background '{record.quad}' is not painted");

        CheckPaths(record, Problem);
        CheckPlaces(record, Problem);
        CheckColours(record, Problem);
    }

    private static void CheckPaths(Attacks record, Action<string, string> problem)
    {
        for (int p = 0; p < record.paths.Count; p++)
        {
            var control = record.paths[p].ToArray();
            if (control.Length < 2)
            {
                problem("paths", $"path {p + 1} has {control.Length} control point; a track needs at least two to be laid");
                continue;
            }

            // the smoothed curve is what the balls follow: it may swing past its control points
            var waypoints = Curver.MakeSmoothCurve(control, Paths.SMOOTH);
            int outside = waypoints.FindIndex(w => !trackArea.Contains(w));
            if (outside >= 0)
                problem("paths", $"path {p + 1} leaves the play area ({trackArea}) near {Show(waypoints[outside])}");
            var nearest = waypoints.MinBy(w => Flat(w - record.cannonPosition).Length());
            float gap = Flat(nearest - record.cannonPosition).Length();
            if (gap < CANNON_CLEARANCE)
                problem("cannonPosition", $"{Show(record.cannonPosition)} is {gap.ToString("0.##", CultureInfo.InvariantCulture)} from path {p + 1} at {Show(nearest)}; keep at least {CANNON_CLEARANCE.ToString(CultureInfo.InvariantCulture)}");
        }
    }

    private static void CheckPlaces(Attacks record, Action<string, string> problem)
    {
        if (!screenArea.Contains(record.cannonPosition))
            problem("cannonPosition", $"{Show(record.cannonPosition)} is off the screen ({screenArea})");
        void Stand(bool placed, string field, Vector3 at, Rect area)
        {
            if (placed && !area.Contains(at))
                problem(field, $"{Show(at)} is off the play area ({area})");
        }

        Stand(record.boss1, "boss1_Position", record.boss1_Position, standArea);
        Stand(record.friend1, "friend1_Position", record.friend1_Position, standArea);
        Stand(record.boss3, "boss3_Position", record.boss3_Position, standArea);
        for (int i = 0; i < record.boss2_Positions.Length; i++)
            Stand(record.boss2, $"boss2_Positions, point {i + 1}", record.boss2_Positions[i], standArea);
        for (int i = 0; i < record.obstacles.Length; i++)
        {
            var points = record.obstacles[i].points ?? [];
            for (int k = 0; k < points.Length; k++)
                Stand(true, $"obstacles, obstacle {i + 1}, point {k + 1}", points[k], standArea);
        }

        for (int i = 0; i < record.bombFlowers.Length; i++)
        {
            Stand(true, $"bombFlowers, flower {i + 1}, position", record.bombFlowers[i].position, screenArea);
            Stand(true, $"bombFlowers, flower {i + 1}, target", record.bombFlowers[i].target, screenArea);
        }
    }

    /// <summary>Fixed colours past <c>numColors</c> have no ball template in the level, and a boss-2 colour out of play can never be matched.</summary>
    private static void CheckColours(Attacks record, Action<string, string> problem)
    {
        int colours = record.numColors;
        bool OutOfPlay(Sphere.Type type) => type <= Sphere.Type.Sphere5 && (int)type >= colours;
        for (int a = 0; a < record.attacks.Count; a++)
        {
            string list = record.attacks[a].listBalls ?? string.Empty;
            if (list.Length == 0)
                continue;
            string[] tokens = list.Trim().Split(null as char[]);
            for (int t = 0; t < tokens.Length; t++)
            {
                if (tokens[t].Length == 1 && tokens[t][0] is >= '1' and <= '5' && tokens[t][0] - '0' > colours)
                    problem($"attack {a + 1}, token {t + 1} \"{tokens[t]}\"", $"colour {tokens[t]} is not in play: numColors is {colours}");
            }
        }

        if (record.boss2 && OutOfPlay(record.boss2_ballType))
            problem("boss2_ballType", $"{record.boss2_ballType} is not in play (numColors is {colours}), so boss 2 can never be hit");
        void Shots(bool placed, string field, IEnumerable<Sphere.Type> types)
        {
            foreach (var type in types.Where(t => placed && OutOfPlay(t)).Distinct())
                problem(field, $"{type} is not in play: numColors is {colours}");
        }

        Shots(record.boss1, "boss1_ballType", [record.boss1_ballType]);
        Shots(record.boss1, "boss1_ballTypes", record.boss1_ballTypes);
        Shots(record.friend1, "friend1_ballType", [record.friend1_ballType]);
        Shots(record.friend1, "friend1_ballTypes", record.friend1_ballTypes);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private static string Show(Vector3 p) => string.Create(CultureInfo.InvariantCulture, $"[{p.X:0.##}, {p.Y:0.##}]");
}
