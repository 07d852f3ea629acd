using System.Text;

namespace Menu.UI;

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
}
