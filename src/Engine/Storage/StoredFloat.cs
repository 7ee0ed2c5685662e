using System.Globalization;
using System.Text.Json;

namespace Beadfall.Engine.Storage;

/// <summary>
/// How the stores keep a float in JSON: a finite one as the shortest number that reads back to the
/// same bits, the others as the string <c>NaN</c>, <c>Infinity</c> or <c>-Infinity</c>.
/// </summary>
internal static class StoredFloat
{
    /// <summary>The string a float that is not finite is kept as.</summary>
    public static string NonFiniteText(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Reads a float kept this way; a number too large for a float is not one.</summary>
    public static bool TryRead(JsonElement value, out float f)
    {
        f = 0f;
        if (value.ValueKind == JsonValueKind.Number)
            return value.TryGetSingle(out f) && float.IsFinite(f);
        return value.ValueKind == JsonValueKind.String
            && value.GetString() is "NaN" or "Infinity" or "-Infinity"
            && float.TryParse(value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out f);
    }
}
