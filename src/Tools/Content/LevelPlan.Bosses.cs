/*
 * Adds the boss, friend, obstacle and bomb flower fields to a level's record. Record calls
 * AddBosses and then AddObstacles, once the attacks are in and before the score. The flags tested
 * here were settled by Decide in the constructor. Both methods draw from the plan's one seeded
 * random, so adding, dropping or reordering a draw changes what later draws give for the same
 * level.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Beadfall.Tools.Content;

public sealed partial class LevelPlan
{
    /// <summary>
    /// Counts from 0: with twenty levels to a band, level 20 gives 0 and level 21 gives 1.
    /// </summary>
    private int Band => (Level - 1) / DesignTable.BAND_SIZE;

    private void AddBosses(JsonObject record)
    {
        if (Boss1)
        {
            record["boss1"] = true;
            record["boss1_Position"] = Point(-3.3f, 6.7f);
            record["boss1_Rotation"] = -10;
            // Shrinks by one a band down to 5, reached in band 5, where the ball types below also
            // start.
            record["boss1_FireInterval"] = Math.Max(5, 10 - Band);
            if (Band >= 5)
                record["boss1_ballTypes"] = new JsonArray("Hidden", "Black");
        }

        if (Friend1)
        {
            record["friend1"] = true;
            record["friend1_Position"] = Point(3.3f, 6.7f);
            record["friend1_Rotation"] = 10;
            record["friend1_FireInterval"] = 10;
            record["friend1_ballType"] = "MultiColor";
        }

        if (Boss2)
        {
            record["boss2"] = true;
            record["boss2_Positions"] = new JsonArray(Point(-2.6f, 6.7f), Point(2.6f, 6.7f), Point(0f, 6.8f));
            record["boss2_FireSpeed"] = 4;
            // Integer division moves this one step every two bands: 10 in bands 0 and 1, 9 in band
            // 2, and 6 from band 8 on.
            record["boss2_FireInterval"] = Math.Max(6, 10 - Band / 2);
            record["boss2_EffectTime"] = 4;
            record["boss2_HeartStrength"] = 3 + Band / 4;
            record["boss2_ballType"] = "Sphere" + _random.Range(1, NumColors + 1).ToString(CultureInfo.InvariantCulture);
        }

        if (Boss3)
        {
            float side = _random.Value < 0.5f ? -1f : 1f;
            record["boss3"] = true;
            record["boss3_Position"] = Point(3.5f * side, 6.9f);
            record["boss3_FireSpeed"] = 3;
            record["boss3_FireInterval"] = Math.Max(4, 8 - Band / 2);
        }
    }

    private void AddObstacles(JsonObject record)
    {
        if (Obstacle)
        {
            var walker = _random.Value < 0.5f
                ? new JsonObject { ["kind"] = "platform", ["points"] = new JsonArray(Point(-3.6f, -4.75f), Point(3.6f, -4.75f)), ["speed"] = 0.8 }
                : new JsonObject
                {
                    ["kind"] = "creature",
                    ["points"] = new JsonArray(Point(-3.9f, -4.9f), Point(3.9f, -4.9f), Point(0f, -4.7f)),
                    ["speed"] = 0.9,
                    ["flipAtPos2"] = true,
                };
            record["obstacles"] = new JsonArray(walker);
        }

        if (Flower)
        {
            // One sign serves both position and target, so they stay on the same side of the
            // cannon.
            float side = _random.Value < 0.5f ? -1f : 1f;
            record["bombFlowers"] = new JsonArray(new JsonObject
            {
                ["position"] = Point(4.4f * side, -7.3f),
                ["target"] = Point(2.5f * side, -6.4f),
                ["delay"] = 7,
            });
        }
    }
}
