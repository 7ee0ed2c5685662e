using System.Text.Json;
using Beadfall.Engine.Core;

namespace Beadfall.Engine.Content;

/// <summary>
/// Named text and JSON assets from the content folder, loaded once and then cached. Names are
/// relative paths with '/' separators (<c>levels/Level_3.json</c>). They are treated as untrusted:
/// absolute paths, <c>..</c> or empty segments, backslashes and anything that resolves outside
/// the content folder are refused. A refused or missing name is logged as a warning once and
/// reported as a failure; nothing here throws for bad names or bad files.
/// </summary>
public sealed class ResourceStore
{
    private readonly Log _log;
    private readonly string? _root;
    private readonly Dictionary<string, string> _texts = new(StringComparer.Ordinal);
    private readonly Dictionary<(Type Type, string Name, JsonSerializerOptions? Options), object> _json = [];
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);

    internal ResourceStore(Log log, string? contentDirectory)
    {
        _log = log;
        ContentDirectory = contentDirectory;
        if (contentDirectory is not null)
            _root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(contentDirectory)) + Path.DirectorySeparatorChar;
    }

    /// <summary>The content folder as given, or null when the engine runs without content.</summary>
    public string? ContentDirectory { get; }

    /// <summary>The file a name stands for, or null when the name is refused or there is no content folder.</summary>
    public string? FullPath(string name) => TryResolve(name, out string path, out _) ? path : null;

    /// <summary>Whether the name is acceptable and its file exists (no warning is logged either way).</summary>
    public bool Exists(string name) => TryResolve(name, out string path, out _) && File.Exists(path);

    /// <summary>The file's text (UTF-8), read on first request and cached; false when it is refused, missing or unreadable.</summary>
    public bool TryLoadText(string name, out string text)
    {
        var result = LoadText(name);
        text = result.Value ?? string.Empty;
        return result.Succeeded;
    }

    /// <summary>The file's text, or the reason it could not be had.</summary>
    public ResourceResult<string> LoadText(string name)
    {
        name ??= string.Empty; // names can come from untrusted records; a missing one is refused like an empty one
        if (_texts.TryGetValue(name, out string? cached))
            return ResourceResult<string>.Ok(cached);
        if (!TryResolve(name, out string path, out string refusal))
            return Failed<string>(name, refusal);
        if (!File.Exists(path))
            return Failed<string>(name, $"content '{name}' is missing (looked for '{path}')");
        try
        {
            string text = File.ReadAllText(path);
            _texts[name] = text;
            return ResourceResult<string>.Ok(text);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return Failed<string>(name, $"content '{name}' could not be read: {ex.Message}");
        }
    }

    /// <summary>The file deserialized as T, or null on any failure (which is logged).</summary>
    public T? LoadJson<T>(string name, JsonSerializerOptions? options = null) => LoadJsonResult<T>(name, options).Value;

    /// <summary>
    /// The file deserialized as T, cached per type, name and options, so repeated loads return the
    /// same instance. Bad JSON is reported with the file, line and position.
    /// </summary>
    public ResourceResult<T> LoadJsonResult<T>(string name, JsonSerializerOptions? options = null)
    {
        var key = (typeof(T), name, options);
        if (_json.TryGetValue(key, out object? cached))
            return ResourceResult<T>.Ok((T)cached);
        var text = LoadText(name);
        if (!text.Succeeded)
            return ResourceResult<T>.Fail(text.Error!);
        try
        {
            var value = JsonSerializer.Deserialize<T>(text.Value!, options);
            if (value is null)
                return Failed<T>(name, $"content '{name}' holds JSON null instead of a {typeof(T).Name}");
            _json[key] = value;
            return ResourceResult<T>.Ok(value);
        }
        catch (JsonException ex)
        {
            return Failed<T>(name, $"content '{name}' is not a valid {typeof(T).Name} at line {ex.LineNumber + 1}, position {ex.BytePositionInLine + 1}{PathPart(ex)}: {BareMessage(ex)}");
        }
        catch (NotSupportedException ex)
        {
            return Failed<T>(name, $"content '{name}' cannot be read as a {typeof(T).Name}: {ex.Message}");
        }
    }

    /// <summary>Forgets the cached text and objects of a name, so the next load reads the file again (and warns again).</summary>
    public void Invalidate(string name)
    {
        _texts.Remove(name);
        _warned.Remove(name);
        var stale = new List<(Type, string, JsonSerializerOptions?)>();
        foreach (var key in _json.Keys)
        {
            if (key.Name == name)
                stale.Add(key);
        }

        foreach (var key in stale)
            _json.Remove(key);
    }

    private bool TryResolve(string name, out string path, out string refusal)
    {
        path = string.Empty;
        if (_root is null)
            return Refuse($"content '{name}' asked for, but the engine has no content folder", out refusal);
        if (!ResourceName.IsAcceptable(name, out string why))
            return Refuse($"content name '{name}' is refused: {why}", out refusal);
        string full = Path.GetFullPath(Path.Combine(_root, name));
        if (!full.StartsWith(_root, StringComparison.Ordinal))
            return Refuse($"content name '{name}' is refused: it resolves outside the content folder", out refusal);
        path = full;
        refusal = string.Empty;
        return true;
    }

    private ResourceResult<TValue> Failed<TValue>(string name, string error)
    {
        if (_warned.Add(name))
            _log.Warning($"Resources >> {error}");
        return ResourceResult<TValue>.Fail(error);
    }

    private static bool Refuse(string message, out string refusal)
    {
        refusal = message;
        return false;
    }

    private static string PathPart(JsonException ex) => string.IsNullOrEmpty(ex.Path) || ex.Path == "$" ? string.Empty : $" ({ex.Path})";

    // System.Text.Json appends its own "Path: … | LineNumber: …" tail, which the message already gives in 1-based form
    private static string BareMessage(JsonException ex)
    {
        int tail = ex.Message.IndexOf(" Path: ", StringComparison.Ordinal);
        return tail < 0 ? ex.Message : ex.Message[..tail];
    }
}
