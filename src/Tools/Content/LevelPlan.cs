using System.Text.Json.Nodes;
using Beadfall.Engine.Core;
using Beadfall.Tools.Content.Tracks;

namespace Beadfall.Tools.Content;

/// <summary>
/// Works out one level's record from its band of the design table and a random seeded by the
/// generator's seed and the level number alone, so any range of levels regenerates the same.
/// </summary>
public sealed partial class LevelPlan
{
    public static readonly Vector2 cannon = new(0f, -7.3f);

    private readonly GameRandom _random;
    private readonly LevelBand _band;
    private readonly float _t;

    /// <summary>
    /// Plans level <paramref name="level"/> from <paramref name="seed"/>; <paramref name="ease"/>
    /// measured steps make it gentler (above 0) or tighter (below 0) than its band.
    /// </summary>
    public LevelPlan(int level, ulong seed, int ease = 0)
    {
        Level = level;
        Ease = ease;
        _band = DesignTable.BandOf(level);
        _t = (DesignTable.PlaceOf(level) - 1) / (float)(DesignTable.BAND_SIZE - 1);
        _random = new GameRandom(seed * 0x9E3779B97F4A7C15UL ^ ((ulong)level * 0xD1B54A32D192ED03UL) ^ 0x5851F42D4C957F2DUL);
        Decide();
    }

    public int Level { get; }

    /// <summary>The measured ease steps the level was planned with.</summary>
    public int Ease { get; }

    /// <summary>The track family the level was drawn from.</summary>
    public string Family { get; private set; } = "";

    public int NumPaths { get; private set; } = 1;

    public int NumColors { get; private set; }

    public bool UpCannon { get; private set; }

    public bool Hidden { get; private set; }

    public bool Black { get; private set; }

    public bool Iced { get; private set; }

    public bool Shielded { get; private set; }

    public bool Boss1 { get; private set; }

    public bool Friend1 { get; private set; }

    public bool Boss2 { get; private set; }

    public bool Boss3 { get; private set; }

    public bool Obstacle { get; private set; }

    public bool Flower { get; private set; }

    public bool Items { get; private set; }

    private bool At(int[] places) => places.Contains(DesignTable.PlaceOf(Level));

    // a feature starts exactly at its first level, then comes with the band's share
    private bool From(int first, float share) => Level == first || (Level > first && _random.Value < share);

    private void Decide()
    {
        int place = DesignTable.PlaceOf(Level);
        Boss1 = At(_band.Boss1);
        Friend1 = Boss1 && (Level / DesignTable.BAND_SIZE) % 2 == 0;
        Boss2 = At(_band.Boss2);
        Boss3 = At(_band.Boss3);
        Obstacle = At(_band.Obstacles);
        Flower = At(_band.Flowers);
        Items = At(_band.Items);
        bool boss = Boss1 || Boss2 || Boss3;

        NumColors = Level <= 2 ? 3 : Level < DesignTable.FIRST_FIVE_COLOURS ? 4 : Level < DesignTable.BAND_SIZE && Level % 2 == 1 ? 4 : 5;
        Hidden = Level >= DesignTable.FIRST_HIDDEN && _band.Hidden > 0 && _random.Value < 0.8f;
        Black = Level >= DesignTable.FIRST_BLACK && _band.Black > 0 && _random.Value < 0.6f;
        Iced = From(DesignTable.FIRST_ICE, _band.Iced);
        Shielded = From(DesignTable.FIRST_SHIELD, _band.Shielded);
        bool firstUp = Level == DesignTable.FIRST_UP_CANNON;
        NumPaths = !boss && !Obstacle && !firstUp && From(DesignTable.FIRST_TWO_PATHS, _band.TwoPaths) ? 2 : 1;
        UpCannon = NumPaths == 1 && !boss && !Obstacle && From(DesignTable.FIRST_UP_CANNON, _band.UpCannon);

        var families = UpCannon ? DesignTable.upCannonFamilies : NumPaths == 2 ? _band.TwoPathFamilies : _band.Families;
        Family = families[(place - 1 + (Level / DesignTable.BAND_SIZE)) % families.Length];
    }

    /// <summary>The box the track must fit, leaving room for a boss above it or a walker below it.</summary>
    public TrackBox Box
    {
        get
        {
            var box = TrackBox.Full;
            if (Boss1 || Boss2 || Boss3)
                box = box.Intersect(TrackBox.UnderBoss);
            if (Obstacle)
                box = box.Intersect(TrackBox.AboveWalker);
            return box;
        }
    }

    /// <summary>The track: the family's first drawing that passes every track rule.</summary>
    public List<List<Vector2>> Track()
    {
        var family = TrackFamilies.Named(Family);
        var problems = new List<string>();
        for (int attempt = 0; attempt < 20; attempt++)
        {
            var paths = family.Build(Box, _random);
            problems = TrackCheck.Problems([.. paths], cannon, UpCannon);
            if (problems.Count == 0)
                return paths;
        }

        throw new InvalidOperationException($"Level {Level}: no {Family} track passes the track rules: {string.Join("; ", problems)}");
    }

    private static JsonArray Point(float x, float y) => [Round(x), Round(y)];

    private static JsonArray Point(Vector2 p) => Point(p.X, p.Y);

    private static double Round(float value) => Math.Round(value, 2);

    private float Lerp((float From, float To) range) => range.From + (range.To - range.From) * _t;

    private int Lerp((int From, int To) range) => (int)MathF.Round(range.From + (range.To - range.From) * _t);
}
