/*
 * Loads the real result scene once per test and sets up one header component at a time from a
 * ResultData made here. Data gives the smallest result of a kind, the test changes the fields it
 * is about, and Component finds the controller by its path under the screen. After Initialize the
 * tests read what the layout now shows: sprite names, texts, active flags and the parent of the
 * common group. The last test compares the list of pictures to load with the names in the layout
 * files.
 */
using Common;
using Common.BattleResult;
using Engine;
using Engine.Scenes;
using Engine.UI;
using Game.Tests.CommonUI;
using Navigation;
using Result;
using Result.Common;
using WebAPI;

namespace Game.Tests.Result;

/// <summary>The header's components on the result screen's own layout, each set up from a result of the test's own (no art loaded: the layout's pictures stand).</summary>
public sealed class ResultHeaderTests : CommonUITest
{
    public ResultHeaderTests()
    {
        // The scene has to be registered before it can be loaded by name, and two frames pass
        // before its objects are looked up.
        ResultScene.RegisterScene();
        SceneManager.LoadSceneAsync(ResultSceneContext.SceneName, LoadSceneMode.Additive);
        Step(2);
    }

    /// <summary>
    /// The banner's number is a class taken from the remaining share: 95 and 90 percent give 3, 75
    /// gives 2, 50 gives 1 and 19 gives 0. Only a win of class 3 has the best animation and sound;
    /// a class 2 win still uses the normal ones.
    /// </summary>
    public static TheoryData<ResultType, bool, float, float, string, string, string> Titles => new()
    {
        // kind, won, winner's base and remaining hit points; the banner, animation and sound
        { ResultType.Battle, true, 100f, 95f, "Result/Title/Win_3.png", TitleController.WinBestAnimationName, "se_3117_bestwin" },
        { ResultType.Battle, true, 100f, 50f, "Result/Title/Win_1.png", TitleController.WinNormalAnimationName, "se_3116_win" },
        { ResultType.Battle, true, 100f, 90f, "Result/Title/Win_3.png", TitleController.WinBestAnimationName, "se_3117_bestwin" },
        { ResultType.Battle, true, 100f, 19f, "Result/Title/Win_0.png", TitleController.WinNormalAnimationName, "se_3116_win" },
        { ResultType.DailyEvent, true, 100f, 75f, "Result/Title/Win_2.png", TitleController.WinNormalAnimationName, "se_3116_win" },
        // A quick battle is always the normal win, whatever the record holds.
        { ResultType.QuickBattle, true, 100f, 100f, "Result/Title/Win_1.png", TitleController.WinNormalAnimationName, "se_3116_win" },
        // A forced quit knows neither strength: the defeat banner of class 1.
        { ResultType.PVPForceQuit, false, -1f, -1f, "Result/Title/Lose_1.png", TitleController.LoseAnimationName, "se_3118_lose" },
        // On a defeat the class is the winner's, the opponent's.
        { ResultType.PVPBattle, false, 100f, 95f, "Result/Title/Lose_3.png", TitleController.LoseAnimationName, "se_3118_lose" },
    };

    [Theory]
    [MemberData(nameof(Titles))]
    public void The_title_banner_animation_and_sound_follow_the_kind_the_outcome_and_the_winners_strength(
        ResultType type, bool isWin, float baseHP, float remainingHP, string banner, string animation, string sound)
    {
        var data = Data(type);
        (data.TitleData.IsWin, data.TitleData.WinnerBaseHP, data.TitleData.WinnerRemainderHP) = (isWin, baseHP, remainingHP);
        var title = Component<TitleController>("Title");

        title.Initialize(data);

        Assert.Equal((banner, animation, sound), (title.LayoutSprite?.Name, title.AnimationName, title.SoundName));
        // The layout's own Banner object has to be off once the title is set up.
        Assert.False(Find("Title/Banner").ActiveSelf);
    }

    /// <summary>
    /// The event kinds expect no panel because Data gives them no points answer, only a PVP result.
    /// </summary>
    [Theory]
    [InlineData(ResultType.Battle, "Mission")]
    [InlineData(ResultType.PVPBattle, "LeaguePoint")]
    [InlineData(ResultType.PVPForceQuit, "LeaguePoint")]
    [InlineData(ResultType.LimitedPointEvent, null)]
    [InlineData(ResultType.LimitedWinOutEvent, null)]
    [InlineData(ResultType.DailyEvent, null)]
    [InlineData(ResultType.QuickBattle, "QuickBattle")]
    public void The_middle_slot_shows_the_panel_of_the_kind_and_the_event_panels_only_when_their_answer_carries_points(ResultType type, string? panel)
    {
        var slot = Component<DynamicInfoController>("Middle");

        slot.Initialize(Data(type));

        // Shown is null when no panel fits, and the name is then null as well, matching the rows
        // without a panel.
        Assert.Equal(panel, slot.Shown?.Name);
        // Only the missions animate.
        Assert.Equal(type == ResultType.Battle, slot.DynamicInfoTask is not null);
    }

    /// <summary>
    /// Pictures exist for 1 to 10; 0 and 11 lie just outside on either side and fall back to 1.
    /// </summary>
    [Theory]
    [InlineData(10, "Result/Number/Number_10.png")]
    [InlineData(1, "Result/Number/Number_1.png")]
    [InlineData(0, "Result/Number/Number_1.png")]
    [InlineData(11, "Result/Number/Number_1.png")]
    public void The_quick_battle_count_shows_its_digit_and_a_count_out_of_range_the_first(int count, string digit)
    {
        var data = Data(ResultType.QuickBattle);
        // Must be set before Initialize, which picks the digit.
        data.FinishBattleData.QuickBattleCount = count;

        Component<DynamicInfoController>("Middle").Initialize(data);

        Assert.Equal(digit, Component<QuickBattleController>("Middle/QuickBattle").LayoutSprite?.Name);
    }

    /// <summary>
    /// The event row is marked as a boss stage and has a story type, yet shows neither mark, so the
    /// battle's kind decides first. In the second row a story battle of type None hides its kind
    /// mark too. PVP hides the whole line.
    /// </summary>
    [Theory]
    [InlineData(ResultType.Battle, StoryType.SubStory, true, true, true, true)]
    [InlineData(ResultType.Battle, StoryType.None, false, true, false, false)]
    [InlineData(ResultType.LimitedPointEvent, StoryType.MainStory, true, true, false, false)]
    [InlineData(ResultType.PVPBattle, StoryType.MainStory, true, false, false, false)]
    public void The_stage_line_shows_its_text_and_only_a_story_battle_its_kind_and_boss_marks(
        ResultType type, StoryType story, bool isBoss, bool lineShown, bool kindShown, bool bossShown)
    {
        var data = Data(type);
        (data.StageData.StoryType, data.StageData.IsBossStage, data.StageData.InfoText) = (story, isBoss, "第2章　ステージ4");

        Component<StageInfoController>(StageInfo).Initialize(data);

        Assert.Equal(lineShown, Find(StageInfo).ActiveSelf);
        // With the line hidden there is nothing more to see, so its children are not checked.
        if (!lineShown)
        {
            return;
        }
        // The difficulty mark stays off in every row that shows the line.
        Assert.Equal((kindShown, bossShown, false), (Find($"{StageInfo}/StoryType").ActiveSelf, Find($"{StageInfo}/Boss").ActiveSelf, Find($"{StageInfo}/Difficulty").ActiveSelf));
        Assert.Equal("第2章　ステージ4", Find($"{StageInfo}/Text").GetComponent<Text>()!.Content);
        if (kindShown)
        {
            // SubStory is the only type whose mark is shown in the rows, and its picture is number
            // 2.
            Assert.Equal("Result/Stage/StoryType_2.png", Find($"{StageInfo}/StoryType").GetComponent<Image>()!.Sprite?.Name);
        }
    }

    [Fact]
    public void The_marker_texts_show_the_shares_with_a_percent_sign_and_the_finishing_move_hides_without_one()
    {
        // Three equal counts are 33.3 percent each, cut to 33; the 1 lost goes to Excellent, the
        // first share that is not zero, so the texts add up to 100.
        var data = Data(ResultType.Battle);
        (data.MarkerData.ExcellentCount, data.MarkerData.GreatCount, data.MarkerData.GoodCount) = (1, 1, 1);

        Component<MarkerController>("PvpLayout/CommonGroup/Markers").Initialize(data);
        Component<FinishSkillController>("PvpLayout/CommonGroup/FinishSkill").Initialize(data);

        Assert.Equal(["34%", "33%", "33%", "0%"], new[] { "Excellent", "Great", "Good", "Miss" }.Select(row => Find($"PvpLayout/CommonGroup/Markers/{row}/Value").GetComponent<Text>()!.Content));
        // Data names no finishing move, so its row has to hide itself.
        Assert.False(Find("PvpLayout/CommonGroup/FinishSkill").ActiveSelf);
    }

    [Theory]
    [InlineData(ResultType.Battle, true)]
    [InlineData(ResultType.QuickBattle, true)]
    [InlineData(ResultType.PVPBattle, false)]
    [InlineData(ResultType.PVPForceQuit, false)]
    public void The_common_group_moves_into_the_single_player_frame_except_after_pvp(ResultType type, bool moved)
    {
        // The empty path means the screen itself, where this controller sits.
        Component<CommonInfoController>(string.Empty).Initialize(Data(type));

        // Looked up by full path, so the group is found only under its present parent. The pair
        // also proves that it was moved and not copied.
        Assert.Equal((moved, !moved), (GameObject.Find("ResultScene/Screen/NormalLayout/CommonGroup") is not null, GameObject.Find("ResultScene/Screen/PvpLayout/CommonGroup") is not null));
        Assert.Equal(moved, Find("NormalLayout").ActiveSelf);
    }

    [Fact]
    public void The_context_loads_exactly_the_pictures_the_result_layouts_name()
    {
        // Reads every layout in the result scene's folder and below, so a new layout there is
        // covered without a change here.
        var layouts = Directory.EnumerateFiles(Path.GetDirectoryName(GameFiles.Path(ResultScene.SceneFile))!, "*.yaml", SearchOption.AllDirectories);
        var named = layouts.SelectMany(layout => System.Text.RegularExpressions.Regex.Matches(File.ReadAllText(layout), @"Result/[A-Za-z]+/[A-Za-z0-9_]+\.png"))
            .Select(match => match.Value).Distinct().Order(StringComparer.Ordinal);

        // Works both ways: a picture named in a layout but not listed fails, and so does one
        // listed but no longer named. Only the layout side removes repeats, so a path listed twice
        // fails as well.
        Assert.Equal(ResultArt.Paths.Order(StringComparer.Ordinal), named);
    }

    /// <summary>
    /// The path holds only while the common group is still in the PVP layout, which is so as long
    /// as CommonInfoController has not been initialised in the same test.
    /// </summary>
    private const string StageInfo = "PvpLayout/CommonGroup/StageInfo";

    /// <summary>
    /// The PVP result is filled in for every kind, so the league panel can be set up without a
    /// special case.
    /// </summary>
    private static ResultData Data(ResultType type) => new()
    {
        Type = type,
        FinishBattleData = new FinishBattleData { PVPResult = new FinishPvpBattle.ResultInfo { league_id = 1 } },
    };

    /// <summary>
    /// Throws with the path, so a renamed layout object fails by name and not as a null reference
    /// later. Tests also use it on hidden objects, to read that ActiveSelf is false.
    /// </summary>
    private static GameObject Find(string path) =>
        GameObject.Find(path.Length == 0 ? "ResultScene/Screen" : $"ResultScene/Screen/{path}") ?? throw new InvalidOperationException($"No {path}.");

    /// <summary>
    /// Separates a missing component from a missing object: Find has already thrown for the latter.
    /// </summary>
    private static T Component<T>(string path)
        where T : class => Find(path).GetComponent<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} at {path}.");
}
