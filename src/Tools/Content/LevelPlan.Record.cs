using System.Text.Json.Nodes;

namespace Beadfall.Tools.Content;

public sealed partial class LevelPlan
{
    /// <summary>The generated record, fields in the documented order; the score target comes from <paramref name="score"/>.</summary>
    public JsonObject Record(Func<LevelPlan, int> score)
    {
        var track = Track();
        // a short track gives the player less time before the hole, so its chain rolls slower
        float length = track.Min(p => p.Zip(p.Skip(1), Vector2.Distance).Sum());
        float speed = Lerp(_band.Speed) * Math.Clamp(length / 45f, 0.55f, 1.1f) * (NumPaths == 2 ? 0.85f : 1f) * (UpCannon ? 0.9f : 1f);
        // a tightened level gets more balls and more time between its attacks, never a faster chain
        speed = MathF.Max(MIN_SPEED, speed * Math.Clamp(1f - (EASE_SPEED_STEP * Ease), 0.6f, 1f));
        var record = new JsonObject
        {
            ["speed"] = Round(speed),
            ["numPaths"] = NumPaths,
            ["numColors"] = NumColors,
            ["maxSameBalls"] = Level < 60 ? 4 : 3,
            ["sameBallCoef"] = Level <= DesignTable.BAND_SIZE ? 250 : Level < 100 ? 200 : 170,
        };
        if (UpCannon)
            record["shooterType"] = _random.Value < 0.7f ? "Up" : "Down";
        record["cannonPosition"] = Point(cannon);
        record["quad"] = _band.Theme;
        if (Items)
            record["itemConfig"] = new JsonObject { ["maxItems"] = 12, ["randomCoef"] = 60, ["minExplodeBalls"] = 3, ["gapTime"] = 5 };
        var paths = new JsonArray();
        foreach (var path in track)
            paths.Add(new JsonArray([.. path.Select(p => (JsonNode)Point(p))]));
        record["paths"] = paths;
        record["attacks"] = AttackList();
        AddBosses(record);
        AddObstacles(record);
        record["score"] = score(this);
        return record;
    }

    /// <summary>What one ease step takes off the chain's speed, as a share.</summary>
    public const float EASE_SPEED_STEP = 0.04f;

    /// <summary>Balls one ease step takes off each attack.</summary>
    public const int EASE_BALLS_STEP = 2;

    /// <summary>The slowest chain and the smallest attack any tuning leaves.</summary>
    public const float MIN_SPEED = 0.15f;
    public const int MIN_ATTACK_BALLS = 8;

    /// <summary>Balls one path lays on average over the whole level.</summary>
    public float ExpectedBalls { get; private set; }

    private JsonArray AttackList()
    {
        int count = Lerp(_band.AttackCount);
        int balls = Lerp(_band.AttackBalls);
        if (NumPaths == 2)
            balls = Math.Max(10, (int)(balls * 0.55f));
        balls = Math.Max(MIN_ATTACK_BALLS, balls - (EASE_BALLS_STEP * Ease));

        // a level eased a long way also loses an attack; one tightened a long way gains one
        if (Ease >= 4 && count > 2)
            count--;
        else if (Ease <= -2)
            count++;
        if (Boss2)
            count++;
        int mostHidden = Math.Max(0, _band.Hidden - (Ease / 2));
        int mostBlack = Math.Max(0, _band.Black - (Ease / 2));
        var attacks = new JsonArray();
        ExpectedBalls = 0f;
        for (int i = 0; i < count; i++)
        {
            // the list attack with iced or shielded balls comes second, once the first wave is in
            if (i == 1 && (Iced || Shielded))
            {
                string list = BallList(balls - 2);
                attacks.Add(new JsonObject { ["listBalls"] = list, ["delay"] = _random.Range(3, 7) + Math.Max(0, -Ease) });
                ExpectedBalls += list.Split(' ').Length;
                continue;
            }

            int from = balls + (i == 0 ? 4 : 0) - 2, to = from + 4;
            var attack = new JsonObject { ["ballFrom"] = from, ["ballTo"] = to };
            int hidden = Hidden ? Math.Min(_random.Range(i == 0 ? 0 : 1, _band.Hidden + 1), mostHidden) : 0;
            int black = Black ? Math.Min(Math.Min(_random.Range(0, _band.Black + 1), mostBlack), from - 1 - hidden) : 0;
            if (hidden > 0)
                attack["numHidden"] = hidden;
            if (black > 0)
                attack["numBlack"] = black;
            if (i > 0)
                attack["delay"] = _random.Range(3, 9) + Math.Max(0, -Ease);
            attacks.Add(attack);
            ExpectedBalls += (from + to) * 0.5f;
        }

        return attacks;
    }

    /// <summary>
    /// An explicit list in short runs of one colour. Some balls carry ice or shields (and take a
    /// random colour, as a colour counts only when it is the whole token); some are hidden, black,
    /// uniformly coloured or left empty for a random colour, as the level allows.
    /// </summary>
    private string BallList(int length)
    {
        var tokens = new List<string>();
        int shields = Band >= 5 ? 2 : 1;
        while (tokens.Count < length)
        {
            string colour = Digit(_random.Range(1, NumColors + 1));
            int run = _random.Range(2, 4);
            for (int k = 0; k < run && tokens.Count < length; k++)
            {
                bool inside = tokens.Count > 0 && tokens.Count < length - 1;
                float roll = _random.Value;
                string ice = "i" + Digit(_random.Range(1, _band.IceLayers + 1));
                string shield = "p" + Digit(_random.Range(1, shields + 1));
                tokens.Add(roll switch
                {
                    < 0.2f when Iced => Shielded && Band >= 6 && roll < 0.06f ? ice + shield : ice,
                    > 0.85f when Shielded => shield,
                    >= 0.5f and < 0.53f when NumColors == 5 => "n",
                    >= 0.53f and < 0.56f when inside => "",
                    >= 0.6f and < 0.63f when Hidden && inside => "h",
                    >= 0.63f and < 0.65f when Black && inside => "b",
                    _ => colour,
                });
            }
        }

        return string.Join(' ', tokens);
    }

    private static string Digit(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
