namespace Common.Talk;

/// <summary>
/// One positional option of a talk command as written: a number fills <see cref="OptionValueInt"/> (a decimal number
/// truncated toward zero) and <see cref="OptionValueFloat"/> and has no text; a text fills only
/// <see cref="OptionValueString"/>, blanks trimmed, and reads as 0.
/// </summary>
public sealed class TalkDataOption
{
    public int OptionValueInt { get; init; }

    public float OptionValueFloat { get; init; }

    public string? OptionValueString { get; init; }

    public static TalkDataOption Text(string text) => new() { OptionValueString = text };

    public static TalkDataOption Number(int whole, float value) => new() { OptionValueInt = whole, OptionValueFloat = value };
}
