using System.Text;
using Engine.UI;

namespace Common;

/// <summary>The limits of a transfer code and its password, shared by the title's transfer window and the menu's code issue.</summary>
public static class DataSuccessionUtil
{
    public const int CodeLength = 12;
    public const int PasswordLengthMin = 8;
    public const int PasswordLengthMax = 20;

    /// <summary>True when some character of <paramref name="text"/> takes more than one byte in UTF-8.</summary>
    public static bool CheckContainMultiByte(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return Encoding.UTF8.GetByteCount(text) != text.Length;
    }

    /// <summary>
    /// The field's text when it keeps within <paramref name="limit"/> single-byte characters, else
    /// <paramref name="accepted"/>, which is put back in the field; so a field never holds a refused text past the frame.
    /// </summary>
    public static string Accept(InputField? field, string accepted, int limit)
    {
        if (field is null || field.Text == accepted)
        {
            return accepted;
        }
        if (field.Text.Length > limit || CheckContainMultiByte(field.Text))
        {
            field.SetTextWithoutNotify(accepted);
            return accepted;
        }
        return field.Text;
    }
}
