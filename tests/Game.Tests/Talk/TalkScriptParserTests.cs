/*
 * Feeds script and message text straight to EventTalkScriptReader.AddReadData, with no files, and
 * compares the record it returns. Passing null starts a new record, and passing an earlier one
 * extends it, which is how several talks are joined. The tables give one input per row with the
 * commands, messages, assets or music expected, written as a single string so that order and
 * duplicates are checked too. Log lines gathered since the constructor show which lines the reader
 * refused.
 */
using System.Globalization;
using Common.Talk;
using Data;
using Data.Master;
using Engine;
using EventTalk;

namespace Game.Tests.Talk;

/// <summary>One talk's command and message files read into a record, line by line.</summary>
public sealed class TalkScriptParserTests : WorldTest
{
    private readonly List<string> lines = [];

    public TalkScriptParserTests()
    {
        Log.Written += (_, line) => lines.Add(line);
        // ShowNewCharacterEffect is given a bare number, and its asset name comes from these keys:
        // 3 leads to NEWCHARA_03_mott. The entries must be there before a script is read.
        TutorialPartsMaster.Manager.Add(new TutorialPartsMaster { Key = "NEWCHARA_01_tessaldo", EnableFlg = 1 });
        TutorialPartsMaster.Manager.Add(new TutorialPartsMaster { Key = "NEWCHARA_03_mott", EnableFlg = 1 });
        AssetPathSources.Install();
    }

    /// <summary>A command line and the commands it gives, each option as "int float text" with ∅ for no text.</summary>
    public static TheoryData<string, string> CommandLines => new()
    {
        { "    Wait(500);", "Wait[500 500 ∅]" },
        { "Ab(1);", "" },
        { "Wait(1.75);", "Wait[1 1.75 ∅]" },
        { "Wait(-0.5);", "Wait[0 -0.5 ∅]" },
        { "Wait(1e3)", "Wait[1000 1000 ∅]" },
        { "Wait(99999999999)", "Wait[2147483647 1E+11 ∅]" },
        { "Wait();", "Wait[0 0 ]" },
        { "Wait", "" },
        { "WaitForOutside(true)", "WaitForOutside[0 0 true]" },
        { " Wait ( 500 , abc )", "Wait[500 500 ∅|0 0 abc]" },
        { "ShowChara(\"Vorn_0_0\", \"default\");;", "ShowChara[0 0 Vorn_0_0|0 0 default]" },
        { "TalkMessage(narration, down, , 1, msg_01)", "TalkMessage[0 0 narration|0 0 down|0 0 |1 1 ∅|0 0 msg_01]" },
        { "   2(300)", "Wait[300 300 ∅]" },
        { "  54();", "OutsideSkipEnd[0 0 ]" },
        { "  -7(1)", "-7[1 1 ∅]" },
        { "Wait,Tap(1)", "Wait[0 0 Tap|1 1 ∅]" },
        { "Wait(1)\rWait(2)\nWait(3)\r\nWait(4)", "Wait[1 1 ∅];Wait[2 2 ∅];Wait[3 3 ∅];Wait[4 4 ∅]" },
    };

    [Theory]
    [MemberData(nameof(CommandLines))]
    public void A_command_line_gives_its_command_and_options(string script, string expected)
    {
        // Numbers give both an int and a float and no text; the int drops the fraction, so -0.5
        // becomes 0, and stops at 2147483647 when the value is too large. Empty parentheses still
        // give one option, with empty text. A comma ahead of the parenthesis also splits, so
        // "Wait,Tap(1)" is Wait with the options Tap and 1.
        var data = EventTalkScriptReader.AddReadData(null, script, null);

        Assert.Equal(expected, string.Join(";", data.TalkDataList.Select(Describe)));
        // Rows that expect no command, such as "Ab(1);" and "Wait", are passed over without a
        // parse failure in the log, unlike the lines of the next test.
        Assert.DoesNotContain(lines, line => line.Contains("parse", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("Abcd(1);", "Abcd")]
    [InlineData("wait(100);", "wait")]
    [InlineData("WAIT(100);", "WAIT")]
    [InlineData("// Wait(300);", "// Wait")]
    [InlineData("Wait Tap(1)", "Wait Tap")]
    public void A_line_whose_command_cannot_be_read_is_logged_and_skipped_and_the_rest_is_read(string line, string piece)
    {
        // The WaitTap line shows that reading goes on after the failure. Names are matched with
        // case, and a commented-out command is logged like any other unreadable name.
        var data = EventTalkScriptReader.AddReadData(null, line + "\nWaitTap()", null);

        Assert.Equal("WaitTap[0 0 ]", string.Join(";", data.TalkDataList.Select(Describe)));
        Assert.Contains($"[EventTalkScriptReader] Command 「{piece}」 のparseに失敗。 \n", Assert.Single(lines), StringComparison.Ordinal);
    }

    /// <summary>
    /// The first of two version lines wins, and blanks around the number are dropped. With a blank
    /// between the slashes and the word, the line is not taken as a version and the text stays
    /// null.
    /// </summary>
    [Theory]
    [InlineData("//version:2\n//version:3\nWait(1)", "ScriptVersion:2")]
    [InlineData("// a comment\n//version: 7 \n", "ScriptVersion:7")]
    [InlineData("Wait(1)\n// version:2", null)]
    public void The_first_version_line_gives_the_version_text(string script, string? expected) =>
        Assert.Equal(expected, EventTalkScriptReader.AddReadData(null, script, null).TalkScriptVersionText);

    /// <summary>
    /// The first blank ends the key, and a second one belongs to the text, so "k2  v2" gives " v2".
    /// Lines parted by a bare LF give nothing, while a last line with no line end is still read.
    /// Double quotes are removed, comments and lines without a blank are skipped, and a repeated
    /// key keeps its last text.
    /// </summary>
    [Theory]
    [InlineData("a x\nb y\n", "")]
    [InlineData("", "")]
    [InlineData("k1 v1\r\nk2  v2\r\n", "k1=v1|k2= v2")]
    [InlineData("// c d\r\nnoblank\r\n\r\nk \"quoted\"\r\n", "k=quoted")]
    [InlineData("a x\r\nb y", "a=x|b=y")]
    [InlineData("k first\r\nk second\r\n", "k=second")]
    [InlineData("k 台詞は「そのまま」残る。\r\n", "k=台詞は「そのまま」残る。")]
    public void A_message_file_with_CR_LF_line_ends_gives_its_keys_and_texts(string messages, string expected)
    {
        var data = EventTalkScriptReader.AddReadData(null, "", messages);

        Assert.Equal(expected, string.Join("|", data.MsgDic.Select(pair => $"{pair.Key}={pair.Value}")));
    }

    [Fact]
    public void A_later_talks_message_replaces_an_earlier_talks_and_the_commands_follow_each_other()
    {
        var data = EventTalkScriptReader.AddReadData(null, "Wait(1)", "greeting よう\r\nkeep 残る\r\n");
        // The same record must come back, extended in place: commands are appended, and a message
        // is replaced when its key returns but otherwise kept.
        Assert.Same(data, EventTalkScriptReader.AddReadData(data, "Wait(2)", "greeting やあ\r\n"));

        Assert.Equal("greeting=やあ|keep=残る", string.Join("|", data.MsgDic.Select(pair => $"{pair.Key}={pair.Value}")));
        Assert.Equal("Wait[1 1 ∅];Wait[2 2 ∅]", string.Join(";", data.TalkDataList.Select(Describe)));
    }

    /// <summary>A command line and the assets and music it asks for, each list joined by "|".</summary>
    public static TheoryData<string, string, string> AssetLines => new()
    {
        { "SetBg(BgArenaGate, Other)", "EventTalk/BgArenaGate.png", "" },
        { "SetBGGaus(EventTalk/Bg/Night)", "EventTalk/Bg/Night.png", "" },
        { "SetBg()", "", "" },
        { "ShowChara(Vorn_0_0, Tessaldo_0_0)", "EventTalk/Vorn/StoryEventVorn_0_0.prefab|EventTalk/Vorn/CharacterNameVorn.png|EventTalk/Frame/CharaFrame_0.png|EventTalk/Frame/CharaFrameMask_0.png|EventTalk/Frame/CharaFrameOutline_0.png", "" },
        { "ShowChara(Vorn_0_0, default, left, left, 1, up, 0, 2)", "EventTalk/Vorn/StoryEventVorn_0_0.prefab|EventTalk/Vorn/CharacterNameVorn.png|EventTalk/Frame/CharaFrame_0.png|EventTalk/Frame/CharaFrameMask_0.png|EventTalk/Frame/CharaFrameOutline_0.png|EventTalk/Frame/CharaFrame_2.png|EventTalk/Frame/CharaFrameMask_2.png|EventTalk/Frame/CharaFrameOutline_2.png", "" },
        { "ChangeCharaName(Vorn_0_0, Galrec_1)", "EventTalk/Galrec/CharacterNameGalrec.png", "" },
        { "ShowEffect(Spark, 3, Spark)", "EventTalk/Effects/Spark.prefab|EventTalk/Effects/Spark.prefab", "" },
        { "ShowNewCharacterEffect(3)", "NewCharacter/NEWCHARA_03_mott.prefab|NewCharacter/NEWCHARA_03_mott.png", "" },
        { "CutIn(Cut_Kankyaku_01, Cut_B)", "EventTalkCutIn/Cut_Kankyaku_01.png", "" },
        { "CutInOut(Cut_B)", "EventTalkCutIn/Cut_B.png", "" },
        { "CutOut(Cut_B)", "", "" },
        { "PlayShotSe(se_3014_vorn_KH, 80)", "BattleSound/se_3014_vorn_KH.wav", "" },
        { "PlayLoopSe(se_3058_kadmiru_KH)", "BattleSound/se_3058_kadmiru_KH.wav", "" },
        { "PlayEnvSe(se_3036_kansei_s, voice_mott)", "BattleSound/voice_mott.wav", "" },
        { "PlayShotSe(SE_VORN_KH)", "", "" },
        { "PlayShotSe(se_kadmir_KH)", "", "" },
        { "TalkMessage(normal_left, up, Vorn_0_0)", "", "" },
        { "PlayBgm(bgm_1009_brevald, 500, bgm_1002_home)", "", "bgm_1009_brevald|bgm_1002_home" },
        { "StopBgm(bgm_1009_brevald)", "", "" },
    };

    [Theory]
    [MemberData(nameof(AssetLines))]
    public void Each_command_asks_for_the_assets_and_music_its_options_name(string line, string assets, string music)
    {
        // A character's folder is the part of its name before the first underscore, so Vorn_0_0 is
        // looked for under Vorn. A background that already names EventTalk/ is not given it twice.
        // Repeated assets are not merged, as the two Spark entries show, and PlayBgm passes over
        // the number between its two music names.
        var data = EventTalkScriptReader.AddReadData(null, line, null);

        Assert.Equal((assets, music), (string.Join("|", data.AppendList), string.Join("|", data.BGMList)));
    }

    [Theory]
    [InlineData("SetBg(../Battle/x)")]
    [InlineData("ShowChara(Vorn:0)")]
    [InlineData("PlayShotSe(vorn\\..\\x)")]
    public void A_name_that_is_not_a_plain_asset_name_asks_for_nothing_and_is_logged(string line)
    {
        // The command itself stays in the record; what is dropped is the request for its asset,
        // with one log line to say so. Parent folders, a colon and backslashes each make a name
        // unfit.
        var data = EventTalkScriptReader.AddReadData(null, line, null);

        Assert.Empty(data.AppendList);
        Assert.Single(data.TalkDataList);
        Assert.Contains("loads nothing", Assert.Single(lines), StringComparison.Ordinal);
    }

    /// <summary>
    /// ∅ keeps an option without text apart from one whose text is empty. The invariant culture
    /// keeps the decimal point the same on every machine.
    /// </summary>
    private static string Describe(TalkData data) =>
        data.Command + "[" + string.Join("|", data.Options.Select(option => string.Create(CultureInfo.InvariantCulture,
            $"{option.OptionValueInt} {option.OptionValueFloat} {option.OptionValueString ?? "∅"}"))) + "]";
}
