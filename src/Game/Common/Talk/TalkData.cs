using Engine;

namespace Common.Talk;

/// <summary>One command of a talk script with its options in the order written, and the object it made or uses while playing.</summary>
public sealed class TalkData
{
    public TalkData(TalkCommandType command, TalkDataOption[] options)
    {
        ArgumentNullException.ThrowIfNull(options);
        Command = command;
        Options = options;
    }

    public TalkCommandType Command { get; }

    public IReadOnlyList<TalkDataOption> Options { get; }

    /// <summary>The character, balloon, centre text, cut-in or background this command made; none until it plays.</summary>
    public GameObject? Obj { get; set; }

    /// <summary>Whether <see cref="Obj"/> is set and not destroyed.</summary>
    public bool HasLiveObject => Obj is { IsDestroyed: false };
}
