/*
 * Checks the dispatcher without a scene: NextTalk is handed single commands, and the log lines and
 * handler calls it causes are compared with what is expected. Log lines are gathered through
 * Log.Written from the constructor on, so each test sees the lines of its own calls in order. The
 * last test needs no dispatcher instance; it builds a list of commands with live, missing and
 * destroyed objects and runs the static FindTalkData over it.
 */
using Common.Talk;
using Engine;
using EventTalk;

namespace Game.Tests.Talk;

/// <summary>Every command's log line, its way to the handler registered for it, and the search for an earlier command's object.</summary>
public sealed class TalkCommandDispatcherTests : WorldTest
{
    private readonly List<string> lines = [];

    public TalkCommandDispatcherTests() => Log.Written += (_, line) => lines.Add(line);

    /// <summary>
    /// An option with text is shown as that text, and a number as its whole part, unless that part
    /// is 0 and the fraction is not: (1, 1.75) gives [1], but (0, 0.5) gives [0.5]. Empty text
    /// still gets its brackets, while a command with no options ends after the last colon. A value
    /// with no name in the enum is logged by its number.
    /// </summary>
    public static TheoryData<int, TalkData, string> Renderings => new()
    {
        { 3, new TalkData(TalkCommandType.Wait, [TalkDataOption.Number(500, 500f)]), "[EventTalkScene] 3 : Wait : [500]" },
        { 0, new TalkData(TalkCommandType.Wait, [TalkDataOption.Text("")]), "[EventTalkScene] 0 : Wait : []" },
        { 12, new TalkData(TalkCommandType.TalkMessage, [TalkDataOption.Text("normal_left"), TalkDataOption.Number(0, 0f), TalkDataOption.Number(0, 0.5f),
            TalkDataOption.Number(1, 1.75f), TalkDataOption.Number(-3, -3f), TalkDataOption.Text("msg_01")]),
            "[EventTalkScene] 12 : TalkMessage : [normal_left][0][0.5][1][-3][msg_01]" },
        { 7, EventTalkScriptReader.GetSimpleScriptData(TalkCommandType.OutsideSkipEnd), "[EventTalkScene] 7 : OutsideSkipEnd : " },
        { 1, new TalkData((TalkCommandType)60, [TalkDataOption.Text("x")]), "[EventTalkScene] 1 : 60 : [x]" },
    };

    [Theory]
    [MemberData(nameof(Renderings))]
    public void Each_command_is_logged_with_its_index_name_and_options_in_brackets(int index, TalkData data, string expected)
    {
        new TalkCommandDispatcher().NextTalk(index, data);

        Assert.Equal(expected, Assert.Single(lines));
    }

    [Fact]
    public void A_command_goes_to_its_handler_and_the_marker_numbers_outside_the_set_and_unhandled_commands_only_log()
    {
        var dispatcher = new TalkCommandDispatcher();
        var handled = new List<string>();
        Action<TalkData> waits = data => handled.Add("wait " + data.Command);
        dispatcher.Register(TalkCommandType.Wait, waits);
        dispatcher.Register(TalkCommandType.WaitTap, waits);
        dispatcher.Register(TalkCommandType.SetBGGaus, data => handled.Add("background"));
        // A second registration for a command replaces the first, so "background" must not turn up
        // in the handled list.
        dispatcher.Register(TalkCommandType.SetBGGaus, data => handled.Add("background again"));
        // Three of the seven have a handler. ShowChara is a real command left unregistered,
        // OutsideSkipEnd is a marker, and 55 and -1 lie outside the set; these four must pass
        // without throwing and still leave a log line each.
        TalkCommandType[] commands = [TalkCommandType.Wait, TalkCommandType.OutsideSkipEnd, TalkCommandType.WaitTap, TalkCommandType.ShowChara,
            (TalkCommandType)55, (TalkCommandType)(-1), TalkCommandType.SetBGGaus];

        for (var i = 0; i < commands.Length; i++)
        {
            dispatcher.NextTalk(i, EventTalkScriptReader.GetSimpleScriptData(commands[i]));
        }

        Assert.Equal(["wait Wait", "wait WaitTap", "background again"], handled);
        Assert.Equal(commands.Length, lines.Count);
    }

    /// <summary>
    /// NextTalk lets these values through with a log line, but registering a handler for one is
    /// refused with an exception.
    /// </summary>
    [Theory]
    [InlineData(TalkCommandType.OutsideSkipEnd)]
    [InlineData((TalkCommandType)55)]
    [InlineData((TalkCommandType)(-1))]
    public void Only_the_commands_carried_out_take_a_handler(TalkCommandType command) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new TalkCommandDispatcher().Register(command, _ => { }));

    [Fact]
    public void The_earliest_command_with_a_live_object_and_the_exact_first_option_is_found()
    {
        var noObject = Chara("Vorn_0_0", null);
        var destroyed = Chara("Vorn_0_0", new GameObject("gone"));
        // No frame is stepped after this call, so the search has to pass over an object as soon as
        // it is destroyed.
        GameObject.Destroy(destroyed.Obj);
        var earliest = Chara("Vorn_0_0", new GameObject("first"));
        var later = Chara("Vorn_0_0", new GameObject("second"));
        var other = Chara("Tessaldo_0_0", new GameObject("other"));
        var bare = new TalkData(TalkCommandType.ShowChara, []) { Obj = new GameObject("bare") };
        var message = new TalkData(TalkCommandType.TalkMessage, [TalkDataOption.Text("Vorn_0_0")]) { Obj = new GameObject("balloon") };
        // Order matters here: each entry ahead of earliest fails for a different reason. bare has
        // no first option to compare, message is another command with the same name, noObject
        // holds null and destroyed holds a dead object. later would match too, but stands behind.
        List<TalkData> commands = [bare, message, noObject, destroyed, earliest, later, other];

        Assert.Same(earliest, TalkCommandDispatcher.FindTalkData(commands, TalkCommandType.ShowChara, "Vorn_0_0"));
        Assert.Same(other, TalkCommandDispatcher.FindTalkData(commands, TalkCommandType.ShowChara, "Tessaldo_0_0"));
        Assert.Same(message, TalkCommandDispatcher.FindTalkData(commands, TalkCommandType.TalkMessage, "Vorn_0_0"));
        // The name is compared with case, so a lower-case v finds nothing.
        Assert.Null(TalkCommandDispatcher.FindTalkData(commands, TalkCommandType.ShowChara, "vorn_0_0"));
        Assert.Null(TalkCommandDispatcher.FindTalkData(commands, TalkCommandType.CutIn, "Vorn_0_0"));
        Assert.Null(TalkCommandDispatcher.FindTalkData([noObject], TalkCommandType.ShowChara, "Vorn_0_0"));
        // A missing list counts as an empty one and gives null.
        Assert.Null(TalkCommandDispatcher.FindTalkData(null, TalkCommandType.ShowChara, "Vorn_0_0"));
    }

    private static TalkData Chara(string name, GameObject? shown) =>
        new(TalkCommandType.ShowChara, [TalkDataOption.Text(name), TalkDataOption.Text("default")]) { Obj = shown };
}
