using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Beadfall.Engine.Platform;

/// <summary>
/// The window as it is remembered between runs: its size and place when not in full screen, and
/// whether it was in full screen. Kept as the "window" section of the settings file.
/// </summary>
public readonly record struct WindowState(int Width, int Height, int X, int Y, bool Fullscreen)
{
    public const string SECTION = "window";

    /// <summary>The sizes and positions a remembered window may have; anything else is a damaged file.</summary>
    public const int MIN_SIZE = 64;

    public const int MAX_SIZE = 16384;

    public const int MAX_POSITION = 32768;

    /// <summary>
    /// Reads the "window" section; null without a problem when there is none. A section with a field
    /// that is missing, of the wrong kind or out of range gives null and a problem naming the field.
    /// </summary>
    public static WindowState? FromSection(JsonNode? section, out string? problem)
    {
        problem = null;
        if (section is null)
            return null;
        if (section is not JsonObject window)
        {
            problem = $"{SECTION} is {Shown(section)}, not an object";
            return null;
        }

        if (!TryWhole(window, "width", MIN_SIZE, MAX_SIZE, out int width, out problem)
            || !TryWhole(window, "height", MIN_SIZE, MAX_SIZE, out int height, out problem)
            || !TryWhole(window, "x", -MAX_POSITION, MAX_POSITION, out int x, out problem)
            || !TryWhole(window, "y", -MAX_POSITION, MAX_POSITION, out int y, out problem)
            || !TryFlag(window, "fullscreen", out bool fullscreen, out problem))
            return null;
        return new WindowState(width, height, x, y, fullscreen);
    }

    /// <summary>The section for this state: <paramref name="existing"/>'s other fields are kept, so a later version's fields survive.</summary>
    public JsonObject ToSection(JsonNode? existing)
    {
        var window = existing is JsonObject old ? (JsonObject)old.DeepClone() : [];
        window["width"] = Width;
        window["height"] = Height;
        window["x"] = X;
        window["y"] = Y;
        window["fullscreen"] = Fullscreen;
        return window;
    }

    private static bool TryWhole(JsonObject window, string name, int min, int max, out int value, out string? problem)
    {
        value = 0;
        problem = null;
        // the kind, not the CLR type, is asked: a section read from the file holds JSON elements, one made here holds ints
        if (!window.TryGetPropertyValue(name, out var node))
            problem = $"{SECTION}.{name} is missing";
        else if (node?.GetValueKind() != JsonValueKind.Number
            || !double.TryParse(node.ToJsonString(), NumberStyles.Float, CultureInfo.InvariantCulture, out double d) || d != Math.Floor(d))
            problem = $"{SECTION}.{name} is {Shown(node)}, not a whole number";
        else if (d < min || d > max)
            problem = $"{SECTION}.{name} is {Shown(node)}, outside {min} to {max}";
        else
            value = (int)d;
        return problem is null;
    }

    private static bool TryFlag(JsonObject window, string name, out bool value, out string? problem)
    {
        value = false;
        problem = null;
        if (!window.TryGetPropertyValue(name, out var node))
            problem = $"{SECTION}.{name} is missing";
        else if (node?.GetValueKind() is JsonValueKind.True or JsonValueKind.False)
            value = node.GetValueKind() == JsonValueKind.True;
        else
            problem = $"{SECTION}.{name} is {Shown(node)}, not true or false";
        return problem is null;
    }

    // the value as it stands in the file, cut short so a huge one does not flood the log
    private static string Shown(JsonNode? node)
    {
        string text = node?.ToJsonString() ?? "null";
        return text.Length <= 40 ? text : text[..40] + "…";
    }
}
