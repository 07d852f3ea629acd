using System.Globalization;
using Common.Talk;
using Engine;

namespace EventTalk;

/// <summary>
/// Reads one talk's command file and message file into a load's record. A command line is "Name(option, …)" whose
/// "(" stands past position 3; the name is a member of <see cref="TalkCommandType"/> written exactly, or its number.
/// A message line is "key text", lines ending in CR LF.
/// </summary>
internal static class TalkScriptParser
{
    private const string VersionPrefix = "//version:";
    private const string VersionText = "ScriptVersion:";
    private const int FirstCommandParenthesis = 4;
    private static readonly char[] separators = ['(', ')', ','];
    private static readonly char[] lineTail = [')', ';'];

    public static void ReadCommands(EventTalkReadedData data, string? text)
    {
        foreach (var written in (text ?? "").Split(["\r\n", "\r", "\n"], StringSplitOptions.None))
        {
            var line = written.Replace("\"", "", StringComparison.Ordinal).TrimEnd(lineTail);
            var parenthesis = line.IndexOf('(', StringComparison.Ordinal);
            if (parenthesis < FirstCommandParenthesis)
            {
                if (data.TalkScriptVersionText is null && line.StartsWith(VersionPrefix, StringComparison.Ordinal))
                {
                    data.TalkScriptVersionText = VersionText + line.Replace(VersionPrefix, "", StringComparison.Ordinal).Trim();
                }
                continue;
            }
            var pieces = line.Split(separators);
            if (!TryCommand(pieces[0].Trim(), out var command))
            {
                Log.Info($"[EventTalkScriptReader] Command 「{pieces[0]}」 のparseに失敗。 \n\"{pieces[0].Trim()}\" is neither a command name nor a number.");
                continue;
            }
            var options = pieces[1..].Select(Option).ToArray();
            for (var i = 0; i < options.Length; i++)
            {
                data.AppendList.AddRange(EventTalkScriptReader.AppendAssetsAddList(command, i, options[i]));
                data.BGMList.AddRange(EventTalkScriptReader.BGMAssetAddList(command, i, options[i]));
            }
            data.TalkDataList.Add(new TalkData(command, options));
        }
    }

    public static void ReadMessages(EventTalkReadedData data, string? text)
    {
        if (string.IsNullOrEmpty(text) || !text.Contains("\r\n", StringComparison.Ordinal))
        {
            return;
        }
        foreach (var line in text.Split("\r\n", StringSplitOptions.RemoveEmptyEntries))
        {
            var blank = line.IndexOf(' ', StringComparison.Ordinal);
            if (blank < 0 || line.StartsWith("//", StringComparison.Ordinal))
            {
                continue;
            }
            data.MsgDic[line[..blank].Trim()] = line[(blank + 1)..].Trim('"');
        }
    }

    /// <summary>A whole number gives both values; a decimal number its value and its truncation; anything else is text.</summary>
    public static TalkDataOption Option(string piece)
    {
        if (int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var whole))
        {
            return TalkDataOption.Number(whole, whole);
        }
        if (float.TryParse(piece, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value))
        {
            // Truncated toward zero; beyond the int range the conversion saturates.
            return TalkDataOption.Number((int)value, value);
        }
        return TalkDataOption.Text(piece.Trim());
    }

    private static bool TryCommand(string name, out TalkCommandType command)
    {
        if (Enum.GetNames<TalkCommandType>().Contains(name, StringComparer.Ordinal))
        {
            command = Enum.Parse<TalkCommandType>(name);
            return true;
        }
        var isNumber = int.TryParse(name, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number);
        command = (TalkCommandType)number;
        return isNumber;
    }
}
