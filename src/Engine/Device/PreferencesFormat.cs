/*
 * Turns a dictionary of int, float and string values into indented JSON bytes and back. Each key
 * becomes an object whose single member is named after the value's type, so 3 under "lives" is
 * written as "lives": {"int": 3} and stays distinct from a float 3. Encode refuses other types;
 * Decode passes each entry to DecodeValue, which lets DecodeTyped match type name and value, and
 * reports malformed content as InvalidDataException. No state is kept between calls.
 */
using System.Globalization;
using System.Text.Json;

namespace Engine.Device;

/// <summary>
/// Reads and writes the preferences file; the format is described on <see cref="Preferences"/>.
/// Error messages name keys, never values.
/// </summary>
internal static class PreferencesFormat
{
    /// <summary>
    /// These names are written into the file and matched on reading, so changing one makes existing
    /// files undecodable.
    /// </summary>
    private const string IntType = "int";
    private const string FloatType = "float";
    private const string StringType = "string";

    public static byte[] Encode(IReadOnlyDictionary<string, object> values)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            // Ordinal order makes equal contents give equal bytes, whatever the dictionary's
            // enumeration order or the current culture.
            foreach (var (key, value) in values.OrderBy(pair => pair.Key, StringComparer.Ordinal))
            {
                writer.WriteStartObject(key);
                switch (value)
                {
                    case int number:
                        writer.WriteNumber(IntType, number);
                        break;
                    case float number when float.IsFinite(number):
                        writer.WriteNumber(FloatType, number);
                        break;
                    // JSON has no number for NaN or the infinities and WriteNumber throws on them,
                    // so they go out as text. The invariant culture yields "NaN", "Infinity" and
                    // "-Infinity", the spellings DecodeTyped matches.
                    case float number:
                        writer.WriteString(FloatType, number.ToString(CultureInfo.InvariantCulture));
                        break;
                    case string text:
                        writer.WriteString(StringType, text);
                        break;
                    default:
                        throw new InvalidOperationException($"Preference \"{key}\" holds a {value.GetType()}.");
                }
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
        }
        // Read only after the writer's using block has ended, since disposing it flushes the
        // remaining bytes into the buffer.
        return buffer.ToArray();
    }

    /// <exception cref="InvalidDataException">The content is not a preferences file.</exception>
    public static Dictionary<string, object> Decode(ReadOnlyMemory<byte> content)
    {
        try
        {
            using var document = JsonDocument.Parse(content);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new InvalidDataException("the top level is not a JSON object");
            }
            var values = new Dictionary<string, object>(StringComparer.Ordinal);
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                // JsonDocument accepts repeated names, so a duplicate is caught here instead of
                // one value silently winning.
                if (!values.TryAdd(entry.Name, DecodeValue(entry)))
                {
                    throw new InvalidDataException($"key \"{entry.Name}\" appears twice");
                }
            }
            return values;
        }
        catch (JsonException e)
        {
            // The parser's own message may quote the file's text, which may be a secret.
            throw new InvalidDataException(
                $"not valid JSON (line {e.LineNumber + 1}, byte {e.BytePositionInLine + 1})");
        }
        catch (InvalidOperationException)
        {
            // Reading a name or string with invalid UTF-8 throws InvalidOperationException. The
            // InvalidDataExceptions thrown above are not of that type and pass through unchanged.
            throw new InvalidDataException("a text in it is not valid UTF-8");
        }
    }

    private static object DecodeValue(JsonProperty entry)
    {
        if (entry.Value.ValueKind == JsonValueKind.Object)
        {
            var members = entry.Value.EnumerateObject().ToList();
            if (members.Count == 1 && DecodeTyped(members[0].Name, members[0].Value) is { } value)
            {
                return value;
            }
        }
        throw new InvalidDataException($"key \"{entry.Name}\" has no single int, float or string value");
    }

    /// <summary>
    /// Null means the type name and value do not fit: 1.5 or 3000000000 under "int" fails
    /// TryGetInt32 and falls to the last arm.
    /// </summary>
    private static object? DecodeTyped(string type, JsonElement value) => (type, value.ValueKind) switch
    {
        (IntType, JsonValueKind.Number) when value.TryGetInt32(out int number) => number,
        (FloatType, JsonValueKind.Number) when value.TryGetSingle(out float number) => number,
        (FloatType, JsonValueKind.String) => value.GetString() switch
        {
            "NaN" => float.NaN,
            "Infinity" => float.PositiveInfinity,
            "-Infinity" => float.NegativeInfinity,
            _ => null,
        },
        (StringType, JsonValueKind.String) => value.GetString(),
        _ => null,
    };
}
