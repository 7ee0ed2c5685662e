/*
 * Turns the items list of the localization document into entries of _items, noting in _problems
 * whatever it has to leave out. ReadItems walks the list, ReadItem reads one object and passes its
 * translations to ReadValues. They share one forward-only reader, and each returns with it on the
 * closing token of what it read, so the caller's next Read lands on the following sibling.
 * Malformed JSON throws JsonException through all three up to Parse, which records it as fatal.
 */
using System.Text.Json;

namespace Kelto.Services;

public sealed partial class LocalizationFile
{
    private void ReadItems(ref Utf8JsonReader reader)
    {
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (reader.TokenType != JsonTokenType.StartObject)
            {
                Problem(ref reader, null, "an item is not an object; it is left out");
                // Moves to the end of a nested list, so its closing bracket is not taken for the
                // end of items; on a plain value it does nothing.
                reader.Skip();
                continue;
            }

            ReadItem(ref reader);
        }
    }

    private void ReadItem(ref Utf8JsonReader reader)
    {
        // Taken while the reader is still on the opening brace, since problems found after the
        // loop must name the item's start.
        int line = Line(ref reader);
        string? key = null;
        string? baseValue = null;
        var values = new List<LocalizationValue>();
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string name = reader.GetString()!;
            reader.Read();
            switch (name)
            {
                case "key":
                    key = ReadString(ref reader, null, name);
                    break;
                case "base_value":
                    // The key is still null here when base_value comes before it, and the problem
                    // then names only the line.
                    baseValue = ReadString(ref reader, key, name);
                    break;
                case "localized_values" when reader.TokenType == JsonTokenType.StartArray:
                    // A repeated localized_values member adds to the same list, whereas a repeated
                    // key or base_value replaces the earlier one.
                    ReadValues(ref reader, key, values);
                    break;
                case "localized_values":
                    Problem(ref reader, key, "localized_values is not a list");
                    reader.Skip();
                    break;
                default:
                    Problem(ref reader, key, $"unknown member '{name}' (an item holds key, base_value and localized_values)");
                    reader.Skip();
                    break;
            }
        }

        if (string.IsNullOrEmpty(key))
        {
            _problems.Add(new LocalizationProblem(line, null, "an item has no key; it is left out"));
            return;
        }

        if (!_keys.Add(key))
        {
            // Never null: a key that enters _keys is always followed by its item entering _items.
            var first = _items.Find(i => i.Key == key)!;
            _problems.Add(new LocalizationProblem(line, key, $"the key is given twice (first on line {first.Line})", Fatal: true));
            return;
        }

        // Also reached when base_value was not a text; an empty string passes without a problem.
        if (baseValue is null)
            _problems.Add(new LocalizationProblem(line, key, "the item has no base_value; languages it does not translate show an empty text"));
        _items.Add(new LocalizationItem(key, baseValue ?? string.Empty, values, line));
    }

    private void ReadValues(ref Utf8JsonReader reader, string? key, List<LocalizationValue> values)
    {
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (reader.TokenType != JsonTokenType.StartObject)
            {
                Problem(ref reader, key, "a localized value is not an object; it is left out");
                reader.Skip();
                continue;
            }

            int line = Line(ref reader);
            string? language = null;
            string? value = null;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                string name = reader.GetString()!;
                reader.Read();
                if (name == "language")
                    language = ReadString(ref reader, key, name);
                else if (name == "value")
                    value = ReadString(ref reader, key, name);
                else
                {
                    Problem(ref reader, key, $"unknown member '{name}' of a localized value (it holds language and value)");
                    reader.Skip();
                }
            }

            // An empty value is accepted, an empty language is not. Languages compare
            // case-sensitively, so "es" and "ES" are both kept.
            if (string.IsNullOrEmpty(language) || value is null)
                _problems.Add(new LocalizationProblem(line, key, "a localized value lacks its language or its value; it is left out"));
            else if (values.Exists(v => v.Language == language))
                _problems.Add(new LocalizationProblem(line, key, $"language '{language}' is given twice; the first counts"));
            else
                values.Add(new LocalizationValue(language, value, line));
        }
    }
}
