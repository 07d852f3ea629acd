using System.Collections;
using System.Globalization;
using System.Text;

namespace Orvik.Tests.Serialization;

/// <summary>
/// A text form of a decoded value that two decoders agree on when they read the same data:
/// every integer in decimal whatever its width, every float as a double, records by property.
/// </summary>
internal static class Canonical
{
    public static string Of(object? value)
    {
        var text = new StringBuilder();
        Append(text, value);
        return text.ToString();
    }

    static void Append(StringBuilder text, object? value)
    {
        var invariant = CultureInfo.InvariantCulture;
        switch (value)
        {
            case null:
                text.Append("nil");
                break;
            case bool b:
                text.Append(b ? "true" : "false");
                break;
            case Enum e:
                text.Append(Convert.ToDecimal(e, invariant).ToString(invariant));
                break;
            case float f:
                text.Append(invariant, $"d:{(double)f:R}");
                break;
            case double d:
                text.Append(invariant, $"d:{d:R}");
                break;
            case byte or sbyte or short or ushort or int or uint or long or ulong:
                text.Append(Convert.ToDecimal(value, invariant).ToString(invariant));
                break;
            case string s:
                text.Append('"').Append(s).Append('"');
                break;
            case byte[] bytes:
                text.Append("bin:").Append(Convert.ToHexString(bytes));
                break;
            case IDictionary map:
            {
                text.Append('{');
                var first = true;
                var entries = map.GetEnumerator();
                while (entries.MoveNext())
                {
                    if (!first)
                        {
                            text.Append(',');
                        }

                        first = false;
                    Append(text, entries.Key);
                    text.Append('=');
                    Append(text, entries.Value);
                }
                text.Append('}');
                break;
            }
            case IEnumerable list:
                text.Append('[');
                text.AppendJoin(',', list.Cast<object?>().Select(Of));
                text.Append(']');
                break;
            default:
                text.Append('<');
                text.AppendJoin(',', value.GetType().GetProperties().Select(p => $"{p.Name}={Of(p.GetValue(value))}"));
                text.Append('>');
                break;
        }
    }
}
