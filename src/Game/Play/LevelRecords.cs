using System.Globalization;
using System.Text.Json;
using Beadfall.Engine.Content;

namespace Beadfall.Game.Play;

/// <summary>
/// Loads and checks the level records <c>levels/Level_N.json</c> of the content folder. A record
/// is read with <see cref="LevelRecordJson.options"/> and then validated; a record with any
/// problem is not handed out, and every problem is reported at once so an author can fix a file
/// in one pass. Nothing here throws for bad or missing content.
/// </summary>
public static class LevelRecords
{
    /// <summary>Colour templates a level can put in play.</summary>
    public const int MAX_COLORS = 5;

    /// <summary>The resource name of a level's record.</summary>
    public static string ResourceName(int level) => string.Create(CultureInfo.InvariantCulture, $"levels/Level_{level}.json");

    /// <summary>
    /// Called by the level controller at level start. Gives a fresh record that passed every
    /// check, or the errors: a missing record as one "no level record" error, unreadable JSON
    /// with its line, position and JSON path, and otherwise every rule the record breaks.
    /// </summary>
    public static LevelLoadResult Load(ResourceStore store, int level)
    {
        string name = ResourceName(level);
        if (!store.Exists(name))
            return LevelLoadResult.Fail(level, [new LevelRecordError(level, $"no level record ({name})") { Missing = true }]);
        var text = store.LoadText(name);
        if (!text.Succeeded)
            return LevelLoadResult.Fail(level, [new LevelRecordError(level, text.Error!)]);
        return Read(text.Value!, level);
    }

    /// <summary>Every rule a read record breaks, in field order; empty when the record can be played.</summary>
    public static IReadOnlyList<LevelRecordError> Validate(Attacks record, int level) => new LevelRecordChecker(level).Check(record);

    /// <summary>Reads and checks a record from its JSON text; <paramref name="level"/> only names it in the errors.</summary>
    public static LevelLoadResult Read(string json, int level)
    {
        Attacks? record;
        try
        {
            record = JsonSerializer.Deserialize<Attacks>(json, LevelRecordJson.options);
        }
        catch (JsonException ex)
        {
            return LevelLoadResult.Fail(level, [LevelRecordJson.ErrorOf(level, ex)]);
        }

        if (record is null)
            return LevelLoadResult.Fail(level, [new LevelRecordError(level, "the record is null; it must be a JSON object")]);
        var errors = Validate(record, level);
        return errors.Count == 0 ? LevelLoadResult.Ok(level, record) : LevelLoadResult.Fail(level, errors);
    }

    /// <summary>
    /// Called by the content check: loads the records of levels 1 to <paramref name="count"/>
    /// and gives every problem of every level, in level order; empty when all are fine.
    /// </summary>
    public static IReadOnlyList<LevelRecordError> ValidateAll(ResourceStore store, int count)
    {
        var errors = new List<LevelRecordError>();
        for (int level = 1; level <= count; level++)
            errors.AddRange(Load(store, level).Errors);
        return errors;
    }
}
