namespace Beadfall.Engine.Content;

/// <summary>
/// The outcome of loading a resource: the value, or an error naming the file and what is wrong
/// with it (with the line and position for bad JSON).
/// </summary>
public readonly record struct ResourceResult<T>(T? Value, string? Error)
{
    public bool Succeeded => Error is null;

    public static ResourceResult<T> Ok(T value) => new(value, null);

    public static ResourceResult<T> Fail(string error) => new(default, error);
}
