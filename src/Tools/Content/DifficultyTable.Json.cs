/*
 * Serialises the finished table as indented JSON text. ToJson opens the root object, writes the
 * batch-wide figures itself, then passes the same writer to WriteRules, WriteLevels and
 * WriteFailures. Each of those adds one named array, so they must run before the root object is
 * closed. The two Write overloads keep a key in place with null when its figure is missing.
 */
using System.Text;
using System.Text.Json;

namespace Beadfall.Tools.Content;

public sealed partial class DifficultyTable
{
    /// <summary>
    /// The same numbers for tools: the skills, the rules, one object per level with its target, its
    /// suggested target and one entry per skill, and the failed games. Figures that were not measured are null.
    /// </summary>
    public string ToJson()
    {
        using var buffer = new MemoryStream();
        // This inner block has to end before the buffer is read: disposing the writer flushes what
        // it still holds into the stream.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteStartArray("skills");
            // Rounding happens after the float widens to double, so 0.35f is written as 0.35 and
            // not as 0.3499999940395355.
            foreach (float skill in Skills)
                json.WriteNumberValue(Math.Round(skill, 3));
            json.WriteEndArray();
            json.WriteNumber("defaultSkill", Math.Round(DefaultSkill, 3));
            json.WriteNumber("strongestSkill", Math.Round(StrongestSkill, 3));
            json.WriteStartArray("seeds");
            // Seeds are collected from the games kept, so one played only at an unlisted skill
            // does not appear.
            foreach (ulong seed in Games.Select(r => r.Seed).Distinct().Order())
                json.WriteNumberValue(seed);
            json.WriteEndArray();
            json.WriteNumber("games", Games.Count);
            json.WriteBoolean("allPassed", AllPassed);
            WriteRules(json);
            WriteLevels(json);
            WriteFailures(json);
            json.WriteEndObject();
        }

        // The indented writer may break lines as the platform does; normalising them gives the
        // same bytes everywhere. Breaks inside strings are already escaped, so only the layout
        // changes.
        return Encoding.UTF8.GetString(buffer.ToArray()).ReplaceLineEndings("\n") + "\n";
    }

    private void WriteRules(Utf8JsonWriter json)
    {
        json.WriteStartArray("rules");
        foreach (var rule in Rules)
        {
            json.WriteStartObject();
            json.WriteString("id", rule.Id);
            json.WriteString("description", rule.Description);
            if (rule.Passed is bool passed)
                json.WriteBoolean("passed", passed);
            else
                json.WriteNull("passed");
            // Unlike "passed", this key is left out altogether when there is no reason to give.
            if (rule.NotMeasured is not null)
                json.WriteString("notMeasured", rule.NotMeasured);
            json.WriteStartArray("levels");
            foreach (int level in rule.Levels)
                json.WriteNumberValue(level);
            json.WriteEndArray();
            json.WriteEndObject();
        }

        json.WriteEndArray();
    }

    private void WriteLevels(Utf8JsonWriter json)
    {
        json.WriteStartArray("levels");
        foreach (var row in Levels)
        {
            json.WriteStartObject();
            json.WriteNumber("level", row.Level);
            Write(json, "scoreTarget", row.ScoreTarget);
            Write(json, "suggestedTarget", row.SuggestedTarget);
            Write(json, "shootingWinRate", row.ShootingWinRate, 4);
            json.WriteStartArray("bySkill");
            // Cells follow the order of Skills, so entry k here belongs to entry k of the
            // top-level "skills" array.
            foreach (var cell in row.Cells)
            {
                json.WriteStartObject();
                json.WriteNumber("skill", Math.Round(cell.Skill, 3));
                // Counts finished games only: with ten played and one failed, "games" is 9,
                // "failed" is 1, and won, lost and timedOut add up to 9.
                json.WriteNumber("games", cell.Games);
                json.WriteNumber("won", cell.Won);
                json.WriteNumber("lost", cell.Lost);
                json.WriteNumber("timedOut", cell.TimedOut);
                json.WriteNumber("failed", cell.Failed);
                Write(json, "winRate", cell.WinRate, 4);
                Write(json, "medianSeconds", cell.MedianSeconds, 3);
                // Scores and stars are whole numbers, so their medians end in .0 or .5 and one
                // decimal loses nothing.
                Write(json, "medianScore", cell.MedianScore, 1);
                Write(json, "medianWonScore", cell.MedianWonScore, 1);
                Write(json, "medianStars", cell.MedianStars, 1);
                Write(json, "medianWonStars", cell.MedianWonStars, 1);
                json.WriteEndObject();
            }

            json.WriteEndArray();
            json.WriteEndObject();
        }

        json.WriteEndArray();
    }

    private void WriteFailures(Utf8JsonWriter json)
    {
        json.WriteStartArray("failures");
        foreach (var run in Failures)
        {
            json.WriteStartObject();
            json.WriteNumber("level", run.Level);
            json.WriteNumber("skill", Math.Round(run.Skill, 3));
            json.WriteNumber("seed", run.Seed);
            // Never null: a game without its own failure message gets a text built from its
            // result.
            json.WriteString("failure", run.FailureText);
            json.WriteEndObject();
        }

        json.WriteEndArray();
    }

    private static void Write(Utf8JsonWriter json, string name, double? value, int decimals)
    {
        if (value is double v)
            json.WriteNumber(name, Math.Round(v, decimals));
        else
            json.WriteNull(name);
    }

    private static void Write(Utf8JsonWriter json, string name, int? value)
    {
        if (value is int v)
            json.WriteNumber(name, v);
        else
            json.WriteNull(name);
    }
}
