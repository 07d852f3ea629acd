using System.Globalization;
using System.Text;
using Common.Talk;
using Engine;

namespace EventTalk;

/// <summary>
/// The one place where a talk command turns into action: every command leaves its log line, then goes to the handler
/// registered for its number. <see cref="TalkCommandType.OutsideSkipEnd"/>, numbers outside the command set and
/// commands no handler is registered for yet do nothing beyond the log line.
/// </summary>
public sealed class TalkCommandDispatcher
{
    private readonly Dictionary<TalkCommandType, Action<TalkData>> handlers = [];

    /// <summary>Makes <paramref name="handler"/> carry out <paramref name="command"/>, replacing an earlier one; several commands may share a handler.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The command is the segment marker or outside the command set, which only log.</exception>
    public void Register(TalkCommandType command, Action<TalkData> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (command is < TalkCommandType.SetBg or >= TalkCommandType.OutsideSkipEnd)
        {
            throw new ArgumentOutOfRangeException(nameof(command), command, "Only the commands 0 to 53 are carried out; the rest only log.");
        }
        handlers[command] = handler;
    }

    /// <summary>Logs the command at <paramref name="index"/> of the run and carries it out.</summary>
    public void NextTalk(int index, TalkData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Log.Info(LogLine(index, data));
        if (handlers.TryGetValue(data.Command, out var handler))
        {
            handler(data);
        }
    }

    /// <summary>"[EventTalkScene] 3 : Wait : [500]": the index, the command and each option in square brackets.</summary>
    public static string LogLine(int index, TalkData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var line = new StringBuilder("[EventTalkScene] ").Append(index.ToString(CultureInfo.InvariantCulture)).Append(" : ").Append(data.Command).Append(" : ");
        foreach (var option in data.Options)
        {
            line.Append('[').Append(Rendering(option)).Append(']');
        }
        return line.ToString();
    }

    /// <summary>
    /// The earliest command of <paramref name="commands"/> with a live object, of the given command, whose first option
    /// is exactly <paramref name="text"/>: the object a later command acts on. Null when there is none.
    /// </summary>
    public static TalkData? FindTalkData(IReadOnlyList<TalkData>? commands, TalkCommandType command, string text) =>
        commands?.FirstOrDefault(data => data.HasLiveObject && data.Command == command && data.Options.Count > 0
            && string.Equals(data.Options[0].OptionValueString, text, StringComparison.Ordinal));

    private static string Rendering(TalkDataOption option) =>
        option.OptionValueInt != 0 ? option.OptionValueInt.ToString(CultureInfo.InvariantCulture)
        : option.OptionValueFloat != 0f ? option.OptionValueFloat.ToString(CultureInfo.InvariantCulture)
        : option.OptionValueString ?? "0";
}
