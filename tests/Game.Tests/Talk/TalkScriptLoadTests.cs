using System.Collections;
using Common.Talk;
using Engine;
using EventTalk;
using TestSupport;

namespace Game.Tests.Talk;

/// <summary>Loads of one or several talks joined into one record, read on the development road from a folder.</summary>
public sealed class TalkScriptLoadTests : WorldTest
{
    private readonly string folder = Directory.CreateTempSubdirectory("talk-scripts-").FullName;
    private readonly List<string> warnings = [];

    public TalkScriptLoadTests()
    {
        Directory.CreateDirectory(Path.Combine(folder, "EventTalk"));
        TalkScriptSettings.Current.OfflineFolder = folder;
        TalkScriptSettings.Current.OfflineRoadOpen = true;
        Log.Written += (level, line) =>
        {
            if (level == LogLevel.Warning)
            {
                warnings.Add(line);
            }
        };
    }

    [Fact]
    public void Three_talks_are_joined_with_a_segment_marker_and_an_outside_stop_between_them_and_one_closing_end()
    {
        Write(1, "Wait(100)\nWaitTap()", "a 一\r\n");
        Write(2, "Wait(200)", "b 二\r\n");
        Write(12345678, "Wait(300)", "c 三\r\n");

        var data = Load([1, 2, 12345678]);

        Assert.Equal(
            ["Wait(100)", "WaitTap()", "OutsideSkipEnd", "WaitForOutside(true)", "Wait(200)", "OutsideSkipEnd", "WaitForOutside(true)", "Wait(300)", "EndScene"],
            data.TalkDataList.Select(Describe));
        Assert.Equal(["a", "b", "c"], data.MsgDic.Keys);
        Assert.Equal("", data.ErrorString);
    }

    [Theory]
    [InlineData("Wait(100)", "Wait(100)|EndScene")]
    [InlineData("EndScene()\nWait(100)", "EndScene()|Wait(100)")]
    [InlineData("// nothing to play\n", "EndScene")]
    public void A_single_talk_has_no_markers_and_gets_a_closing_end_only_when_it_has_none(string script, string expected)
    {
        Write(30100100, script, "");

        Assert.Equal(expected, string.Join("|", Load([30100100]).TalkDataList.Select(Describe)));
    }

    [Fact]
    public void A_talk_of_a_list_that_ends_the_scene_itself_is_not_given_a_second_end()
    {
        Write(1, "EndScene()", "");
        Write(2, "Wait(1)", "");

        Assert.Equal("EndScene()|OutsideSkipEnd|WaitForOutside(true)|Wait(1)", string.Join("|", Load([1, 2]).TalkDataList.Select(Describe)));
    }

    [Theory]
    [InlineData(false, "ローカルTalkデータがありません:")]
    [InlineData(true, "ローカルMsgデータがありません:")]
    public void A_missing_file_of_a_later_talk_fails_the_whole_load_and_nothing_of_it_survives(bool writeCommands, string error)
    {
        Write(1, "Wait(1)\nPlayBgm(bgm_1002_home)", "a 一\r\n");
        if (writeCommands)
        {
            File.WriteAllText(Path.Combine(folder, "EventTalk", "Talk_00000002.txt"), "Wait(2)");
        }

        var data = Load([1, 2]);

        Assert.StartsWith(error + Path.Combine(folder, "EventTalk"), data.ErrorString, StringComparison.Ordinal);
        Assert.Equal((0, 0, 0, 0), (data.TalkDataList.Count, data.MsgDic.Count, data.BGMList.Count, data.AppendList.Count));
        Assert.Equal("[EventTalkScriptReader] " + data.ErrorString, Assert.Single(warnings));
    }

    [Fact]
    public void The_development_road_without_its_folder_fails_with_an_error_record()
    {
        TalkScriptSettings.Current.OfflineFolder = null;

        Assert.Contains("OfflineFlg", Load([1]).ErrorString, StringComparison.Ordinal);
    }

    [Fact]
    public void A_closed_development_road_reads_nothing_from_the_folder_and_a_release_build_keeps_it_closed()
    {
        Write(1, "Wait(1)", "a 一\r\n");
        TalkScriptSettings.Current.OfflineRoadOpen = false;

        var data = Load([1]);

        Assert.Equal("[EventTalkScriptReader] ERROR : OfflineFlg is for development builds only", data.ErrorString);
        Assert.Empty(data.TalkDataList);
#if DEBUG
        Assert.True(new TalkScriptSettings().OfflineRoadOpen);
#else
        Assert.False(new TalkScriptSettings().OfflineRoadOpen);
#endif
    }

    [Fact]
    public void The_single_id_form_loads_that_talk_and_calls_back_once()
    {
        Write(7, "Wait(7)", "");
        var calls = new List<EventTalkReadedData>();

        Drain(EventTalkScriptReader.LoadTalkScriptData(null, 7, null, calls.Add, offline: true));

        Assert.Equal("Wait(7)|EndScene", string.Join("|", Assert.Single(calls).TalkDataList.Select(Describe)));
    }

    private static EventTalkReadedData Load(int[] ids)
    {
        var calls = new List<EventTalkReadedData>();
        Drain(EventTalkScriptReader.LoadTalkScriptData(null, ids, "ignored_on_this_road", calls.Add, offline: true));
        return Assert.Single(calls);
    }

    private void Write(int id, string commands, string messages)
    {
        File.WriteAllText(Path.Combine(folder, "EventTalk", $"Talk_{id:00000000}.txt"), commands);
        File.WriteAllText(Path.Combine(folder, "EventTalk", $"Msg_{id:00000000}.txt"), messages);
    }

    private static void Drain(IEnumerator routine)
    {
        while (routine.MoveNext())
        {
        }
    }

    /// <summary>The command, and its options in parentheses when it has any: "Wait(100)", "WaitTap()", "EndScene".</summary>
    private static string Describe(TalkData data) =>
        data.Options.Count == 0 ? data.Command.ToString()
        : $"{data.Command}({string.Join(",", data.Options.Select(o => o.OptionValueString ?? o.OptionValueInt.ToString(System.Globalization.CultureInfo.InvariantCulture)))})";

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        TestFolders.Delete(folder);
    }
}
