using System.Diagnostics;
using BattleHarness;
using Common.Talk;
using Data.Master;
using Engine;
using Engine.Hosting;
using EventTalk;
using StandIn.Tests.Support;

namespace StandIn.Tests.Web;

/// <summary>The talk reader against the stand-in's web resources, over loopback HTTP.</summary>
public sealed class TalkScriptRoadTests : IDisposable
{
    private static readonly TimeSpan waitLimit = TimeSpan.FromSeconds(20);
    private readonly HeadlessHost host = GameWorld.Start(new WorldOptions { Seed = 1 });
    private readonly StandInHost server = StandInHost.Start();
    private readonly List<(LogLevel Level, string Line)> lines = [];
    /// <summary>
    /// Field initializers run in the order written, so the world is started before this object is
    /// created in it.
    /// </summary>
    private readonly RoutineRunner runner = new GameObject("Runner").AddComponent<RoutineRunner>();

    public TalkScriptRoadTests()
    {
        GameWorld.Pages(server.BaseUrl + "/static");
        Log.Written += (level, line) => lines.Add((level, line));
        // The last two assets expected of the sample talks, a NewCharacter prefab and its picture,
        // are named by this key.
        TutorialPartsMaster.Manager.Add(new TutorialPartsMaster { Key = "NEWCHARA_03_mott", EnableFlg = 1 });
        global::Data.AssetPathSources.Install();
    }

    [Fact]
    public void The_three_sample_talks_load_as_one_list_with_two_stops_and_one_end_and_their_messages_assets_and_music()
    {
        var data = Load([90000001, 90000002, 90000003], null);

        var commands = data.TalkDataList.Select(command => command.Command).ToList();
        Assert.Equal("", data.ErrorString);
        // These are the places of the three wanted commands in the joined list; as its last
        // command is EndScene, at 32, the list holds 33 commands.
        Assert.Equal([9, 10, 21, 22, 32], Indexes(commands, TalkCommandType.OutsideSkipEnd, TalkCommandType.WaitForOutside, TalkCommandType.EndScene));
        Assert.Equal([TalkCommandType.OutsideSkipEnd, TalkCommandType.WaitForOutside], commands.GetRange(21, 2));
        Assert.Equal(TalkCommandType.EndScene, commands[^1]);
        Assert.Equal("true", data.TalkDataList[10].Options.Single().OptionValueString);
        Assert.Equal("ScriptVersion:1", data.TalkScriptVersionText);
        Assert.Equal(6, data.MsgDic.Count);
        Assert.Equal("――重い門が、ゆっくりと開きはじめた。", data.MsgDic["msg_narration_01"]);
        // Two characters each bring a frame, a mask and an outline, so the same three paths stand
        // twice: repeats are kept, and the order counts.
        Assert.Equal(
            ["EventTalk/BgArenaGate.png", "EventTalk/Vorn/StoryEventVorn_0_0.prefab", "EventTalk/Vorn/CharacterNameVorn.png",
             "EventTalk/Frame/CharaFrame_0.png", "EventTalk/Frame/CharaFrameMask_0.png", "EventTalk/Frame/CharaFrameOutline_0.png",
             "BattleSound/se_3019_tessaldo_stomp.wav", "EventTalk/Tessaldo/StoryEventTessaldo_0_0.prefab", "EventTalk/Tessaldo/CharacterNameTessaldo.png",
             "EventTalk/Frame/CharaFrame_0.png", "EventTalk/Frame/CharaFrameMask_0.png", "EventTalk/Frame/CharaFrameOutline_0.png",
             "EventTalkCutIn/Cut_Kankyaku_01.png", "BattleSound/se_3014_vorn_KH.wav", "EventTalk/Effects/Effect_Spark.prefab",
             "NewCharacter/NEWCHARA_03_mott.prefab", "NewCharacter/NEWCHARA_03_mott.png"],
            data.AppendList);
        Assert.Equal(["bgm_1009_brevald"], data.BGMList);
        // Three talks with a command file and a message file each make six fetches.
        Assert.Equal(6, lines.Count(entry => entry.Line.StartsWith("[EventTalkScriptReader] Load TalkScript : " + server.BaseUrl + "/static/talkscript/", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_file_of_parser_cases_reads_as_its_lines_say()
    {
        var data = Load([90000099], "talkscript");

        Assert.Equal("ScriptVersion:2", data.TalkScriptVersionText);
        // Each option is printed as int/float/string: "Wait 1/1.75/" is 1 as a whole number, 1.75
        // as a float and no text. The invariant culture keeps the decimal point whatever the
        // machine's settings.
        Assert.Equal(
            ["Wait 500/500/", "Wait 1/1.75/", "Wait 0/-0.5/", "Wait 0/0/", "OutsideSkipEnd 0/0/", "PlayShotSe 0/0/se_3011_vorn_PL 90/90/",
             "TalkMessage 0/0/narration 0/0/down 0/0/ 1/1/ 0/0/msg_case_02", "EndScene"],
            data.TalkDataList.Select(command => string.Join(" ", [command.Command.ToString(), .. command.Options.Select(o =>
                string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{o.OptionValueInt}/{o.OptionValueFloat}/{o.OptionValueString}"))])));
        Assert.Equal(3, lines.Count(entry => entry.Line.Contains("のparseに失敗。", StringComparison.Ordinal)));
        Assert.Equal(["msg_case_01", "msg_case_02", "msg_case_03"], data.MsgDic.Keys);
        // Only the first blank after the key separates it from the text, so a second blank stays
        // as the text's first character.
        Assert.Equal((" 二つの空白なら、本文は空白で始まる。", "引用符は両端から外れる"), (data.MsgDic["msg_case_02"], data.MsgDic["msg_case_03"]));
        Assert.Equal(["BattleSound/se_3011_vorn_PL.wav"], data.AppendList);
    }

    [Fact]
    public void A_missing_talk_of_a_list_fails_the_load_with_the_error_record_and_nothing_survives()
    {
        var data = Load([90000001, 90000004], null);

        var address = server.BaseUrl + "/static/talkscript/Talk_90000004.txt";
        Assert.Equal("[EventTalkScriptReader] ERROR : HTTP/1.1 404 Not Found:" + address, data.ErrorString);
        // The first talk of the list does exist, yet nothing read from it may be left in the
        // record of a failed load.
        Assert.Equal((0, 0, 0, 0), (data.TalkDataList.Count, data.MsgDic.Count, data.AppendList.Count, data.BGMList.Count));
        // ErrorString already begins with the reader's tag, so the warning carries that tag twice.
        Assert.Contains((LogLevel.Warning, "[EventTalkScriptReader] " + data.ErrorString), lines);
    }

    [Theory]
    [InlineData("../x")]
    [InlineData("a//b")]
    [InlineData("http:x")]
    [InlineData("talkscript/../talkscript")]
    [InlineData("/talkscript")]
    [InlineData("talkscript/")]
    [InlineData("talk script")]
    [InlineData("talkscript\\x")]
    [InlineData("talkscript?x=1")]
    public void A_script_folder_that_is_not_plain_segments_fails_the_load_and_sends_nothing(string folder)
    {
        var data = Load([90000001], folder);

        Assert.StartsWith("[EventTalkScriptReader] ERROR : the script folder", data.ErrorString, StringComparison.Ordinal);
        Assert.Empty(data.TalkDataList);
        // No static request in the server's log shows that the folder was refused before anything
        // was sent.
        Assert.DoesNotContain(server.Log.Lines, line => line.StartsWith("[StandIn] static/", StringComparison.Ordinal));
    }

    [Fact]
    public void A_server_that_answers_later_than_the_time_out_fails_the_load_in_time()
    {
        TalkScriptSettings.Current.FetchTimeout = TimeSpan.FromMilliseconds(300);
        // The 30 s answer outlasts both the 0.3 s limit and the 5 s bound below, so only the
        // time-out can end the load early enough to pass.
        server.Switches.Update(state => state with { Delay = TimeSpan.FromSeconds(30) });
        var watch = Stopwatch.StartNew();

        var data = Load([90000001], null);

        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(5), $"the load ended after {watch.Elapsed}");
        Assert.Equal($"[EventTalkScriptReader] ERROR : no answer within 0.3 s:{server.BaseUrl}/static/talkscript/Talk_90000001.txt", data.ErrorString);
    }

    [Fact]
    public void Both_roads_read_the_web_resources_root_as_it_is_now()
    {
        GameWorld.RefusedPages();
        // Read while the refusing root is set: a base address kept from this first read would show
        // below as a stale root.
        var before = EventTalkScriptReader.TalkScriptBaseURL;
        GameWorld.Pages(server.BaseUrl + "/static");

        var byDefault = Load([90000003], null);
        var byFolder = Load([90000003], "talkscript");

        Assert.Equal("http://127.0.0.1:9/static/talkscript/", before);
        Assert.Equal(server.BaseUrl + "/static/talkscript/", EventTalkScriptReader.TalkScriptBaseURL);
        Assert.Equal(("", ""), (byDefault.ErrorString, byFolder.ErrorString));
        Assert.Equal(byDefault.TalkDataList.Count, byFolder.TalkDataList.Count);
    }

    private EventTalkReadedData Load(int[] ids, string? folder)
    {
        var calls = new List<EventTalkReadedData>();
        runner.StartCoroutine(EventTalkScriptReader.LoadTalkScriptData(null, ids, folder, calls.Add, offline: false));
        Frames.StepUntil(host, () => calls.Count > 0, waitLimit, "The load did not end in time.");
        // Two more frames give a second callback the chance to arrive, which Assert.Single would
        // then catch.
        host.Step(2);
        return Assert.Single(calls);
    }

    /// <summary>
    /// Gives positions in list order, whatever the order of the wanted commands.
    /// </summary>
    private static int[] Indexes(List<TalkCommandType> commands, params TalkCommandType[] wanted) =>
        [.. commands.Select((command, index) => (command, index)).Where(pair => wanted.Contains(pair.command)).Select(pair => pair.index)];

    public void Dispose()
    {
        server.Dispose();
        host.Dispose();
    }
}
