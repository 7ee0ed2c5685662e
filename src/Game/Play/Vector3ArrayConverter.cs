using System.Text.Json;
using System.Text.Json.Serialization;

namespace Beadfall.Game.Play;

/// <summary>
/// Reads and writes a point as a JSON array of two or three numbers, <c>[x, y]</c> or
/// <c>[x, y, z]</c>; a left-out z is 0. Anything else (an object, null, a string, too few or too
/// many numbers) is a <see cref="JsonException"/>, which the serializer reports with the line and
/// the JSON path of the point.
/// </summary>
public sealed class Vector3ArrayConverter : JsonConverter<Vector3>
{
    private const string SHAPE = "a point is an array of two or three numbers, [x, y] or [x, y, z]";

    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
            throw new JsonException($"{SHAPE}, not {Describe(reader.TokenType)}");
        Span<float> xyz = stackalloc float[3];
        int count = 0;
        while (true)
        {
            if (!reader.Read())
                throw new JsonException($"{SHAPE}; the array is not closed");
            if (reader.TokenType == JsonTokenType.EndArray)
                break;
            if (reader.TokenType != JsonTokenType.Number)
                throw new JsonException($"{SHAPE}; coordinate {count + 1} is {Describe(reader.TokenType)}");
            if (count == 3)
                throw new JsonException($"{SHAPE}; this one has more than three numbers");
            if (!reader.TryGetSingle(out xyz[count]) || !float.IsFinite(xyz[count]))
                throw new JsonException($"coordinate {count + 1} of the point is out of range");
            count++;
        }

        if (count < 2)
            throw new JsonException($"{SHAPE}; this one has {count}");
        return new Vector3(xyz[0], xyz[1], xyz[2]);
    }

    /// <summary>Writes <c>[x, y]</c> for a point on the track plane (z = 0), else <c>[x, y, z]</c>.</summary>
    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        writer.WriteNumberValue(value.X);
        writer.WriteNumberValue(value.Y);
        if (value.Z != 0f)
            writer.WriteNumberValue(value.Z);
        writer.WriteEndArray();
    }

    private static string Describe(JsonTokenType token) => token switch
    {
        JsonTokenType.StartObject => "an object",
        JsonTokenType.StartArray => "an array",
        JsonTokenType.String => "a string",
        JsonTokenType.Null => "null",
        JsonTokenType.True or JsonTokenType.False => "a boolean",
        _ => token.ToString(),
    };
}
