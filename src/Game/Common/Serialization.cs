using System.Text.Json;
using System.Text.Json.Serialization;

namespace Common;

/// <summary>
/// A list wrapped in an object, as a JSON object writer needs it: <c>{"target":[…]}</c>, compact, each element an
/// object of its properties in their declared order with enumerations as numbers. The PVP battle log travels to the
/// server and back from it in this form.
/// </summary>
public sealed class Serialization<T>(List<T> target)
{
    /// <summary>The wrapped list itself, not a copy.</summary>
    [JsonPropertyName("target")]
    public List<T> Target { get; } = target;

    /// <summary>The wrapped list.</summary>
    public List<T> ToList() => Target;

    /// <summary>The compact JSON text of the wrapper.</summary>
    public string ToJson() => JsonSerializer.Serialize(this);

    /// <summary>Reads a wrapper's JSON text.</summary>
    /// <exception cref="InvalidDataException">The text is not a wrapper object with a list in "target".</exception>
    public static Serialization<T> FromJson(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        try
        {
            return JsonSerializer.Deserialize<Serialization<T>>(json) is { Target: not null } read
                ? read
                : throw new InvalidDataException("The list text holds no \"target\" list.");
        }
        catch (JsonException exception)
        {
            throw new InvalidDataException($"The list text does not read as a \"target\" list: {exception.Message}", exception);
        }
    }
}
