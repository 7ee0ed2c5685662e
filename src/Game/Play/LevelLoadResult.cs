namespace Beadfall.Game.Play;

/// <summary>
/// The outcome of loading one level record: the record when it has no problem at all, else every
/// problem found and no record, so a level with a bad record never starts.
/// </summary>
public sealed class LevelLoadResult
{
    private LevelLoadResult(int level, Attacks? record, IReadOnlyList<LevelRecordError> errors)
    {
        Level = level;
        Record = record;
        Errors = errors;
    }

    public int Level { get; }

    /// <summary>The record, fresh for this load; null whenever <see cref="Errors"/> is not empty.</summary>
    public Attacks? Record { get; }

    public IReadOnlyList<LevelRecordError> Errors { get; }

    public bool Succeeded => Record is not null;

    /// <summary>True when there is no record for the level at all.</summary>
    public bool Missing => Errors.Count > 0 && Errors[0].Missing;

    /// <summary>Every error on a line of its own, for the log or the console.</summary>
    public string Describe() => string.Join(Environment.NewLine, Errors);

    internal static LevelLoadResult Ok(int level, Attacks record) => new(level, record, []);

    internal static LevelLoadResult Fail(int level, IReadOnlyList<LevelRecordError> errors) => new(level, null, errors);
}
