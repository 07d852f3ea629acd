/*
 * Tests the fighter page of the detail view against level, chart and setting masters with easily
 * checked numbers. The constructor adds these on top of the base class's setup, and OpenFighter
 * then opens the first fighter and returns the page in view. Some tests refill that page through
 * CreateDetailSet to see that nothing of the previous fighter stays behind.
 */
using Collection;
using Data.Master;

namespace Game.Tests.Collection;

/// <summary>A fighter's page of the detail: the level preview, the caps in build-up steps, the chart and the profile.</summary>
public sealed class FighterPageTests : CollectionScreenTest
{
    public FighterPageTests()
    {
        // Sets a top level of 50 and build-up steps of 100 for hit points, 10 for attack and 0 for
        // defence. The zero covers the case where a cap can't be divided by its step.
        SettingMaster.Manager.Add(new SettingMaster { Key = SettingKeys.CharacterLevelLimit, Value = "50" });
        SettingMaster.Manager.Add(new SettingMaster { Key = SettingKeys.CharacterBuildupHitPointValue, Value = "100" });
        SettingMaster.Manager.Add(new SettingMaster { Key = SettingKeys.CharacterBuildupAttackValue, Value = "10" });
        SettingMaster.Manager.Add(new SettingMaster { Key = SettingKeys.CharacterBuildupDefenseValue, Value = "0" });
        CharacterExpPatternMaster.Manager.Clear();
        CharacterRadarChartMaster.Manager.Clear();
        // Only the hit point cap changes with the level, from 1,050 at level 1 to 3,500 at level
        // 50. The other caps and the chart's references stay the same on every level.
        for (var level = 1; level <= 50; level++)
        {
            CharacterExpPatternMaster.Manager.Add(new CharacterExpPatternMaster
            {
                CharacterExpPatternID = FirstFighter, Level = level, HPLimit = 1000 + (level * 50), AtkLimit = 205, DefLimit = 33, SpdLimit = 40, MndLimit = 50,
            });
            CharacterRadarChartMaster.Manager.Add(new CharacterRadarChartMaster { Level = level, HitPoint = 2000, Attack = 410, Defense = 0, Speed = 80, Mind = 100 });
        }
    }

    [Fact]
    public void The_level_preview_runs_from_one_to_the_limit_with_its_bound_buttons_grey_and_the_caps_in_build_up_steps()
    {
        var page = OpenFighter(Answer(0, fighters: 1));
        var parameter = page.Parameter!;
        Assert.Equal(("Lv.1", true, false), (parameter.LevelText, parameter.IsDownGrey, parameter.IsUpGrey));
        // 1,050 / 100 is cut down to 10 and 205 / 10 to 20. Defence has a step of 0 and shows its
        // cap of 33 unchanged; speed and mind show their caps of 40 and 50 as well.
        Assert.Equal(["10", "20", "33", "40", "50"], parameter.LimitTexts);

        // Level 1 plus 49 taps reaches the limit of 50.
        for (var tap = 0; tap < 49; tap++)
        {
            parameter.LevelUpButton!.Press();
            Step();
        }
        Assert.Equal(("Lv.50", 50, true, false), (parameter.LevelText, parameter.Level, parameter.IsUpGrey, parameter.IsDownGrey));
        // 1,050 at level 1 is 10 steps of 100; 3,500 at level 50 is 35.
        Assert.Equal("35", parameter.LimitTexts[0]);

        // One tap beyond the limit must leave the level at 50.
        parameter.LevelUpButton!.Press();
        Step();
        Assert.Equal(50, parameter.Level);
    }

    [Fact]
    public void The_chart_is_each_cap_over_the_levels_reference_and_a_zero_reference_draws_nothing_on_its_axis()
    {
        var chart = OpenFighter(Answer(0, fighters: 1)).Parameter!.RadarChart!;

        // The chart divides the raw caps, not the build-up steps: 1,050 / 2,000 for hit points,
        // and 205 / 410, 40 / 80 and 50 / 100, each a half. Defence has a reference of 0 and must
        // give 0, where a plain float division of 33 by 0 would give infinity.
        Assert.Equal((1050f / 2000f, 0.5f, 0f, 0.5f, 0.5f), (chart.HitPoint, chart.Attack, chart.Defense, chart.Speed, chart.Mind));
        Assert.True(float.IsFinite(chart.Defense));
    }

    [Fact]
    public void An_obtained_fighter_opens_on_its_parameters_and_another_shows_only_its_profile_scrolled_to_the_top()
    {
        var answer = Answer(0, fighters: 2);
        // Fighter 2 gets status 2, which can be opened but has no parameters to show; fighter 1
        // keeps status 1.
        answer.character_collection!["2"].status = 2;
        var page = OpenFighter(answer);
        Assert.Equal((true, true, false), (page.IsParameterTabShown, page.IsParameterShown, page.IsProfileShown));

        page.ProfileTab!.Press();
        Step();
        Assert.Equal((false, true), (page.IsParameterShown, page.IsProfileShown));

        Screen.DetailViewer.OpenCharacterSet(2);
        Step();
        // The page is fetched again because the carousel has three, and the one now in view need
        // not be the object used before.
        page = Screen.DetailViewer.CharacterSet!;
        Assert.Equal((false, false, true, true), (page.IsParameterTabShown, page.IsParameterShown, page.IsProfileShown, page.IsProfileTabChosen));
        // A scroll value of 1 is the top of the profile.
        Assert.Equal(1f, page.ProfileScrollValue);
    }

    [Fact]
    public void A_profile_of_three_items_gives_six_objects_alternating_and_the_next_filling_replaces_them()
    {
        var answer = Answer(0, fighters: 2);
        answer.character_collection!["1"].profile = new(StringComparer.Ordinal)
        {
            ["1"] = new() { title = "出身", text = "北の港町" },
            ["2"] = new() { title = "体格", text = "身長 178cm[n]体重 76kg" },
            ["3"] = new() { title = "紹介", text = "無口な拳士。" },
        };
        var page = OpenFighter(answer);
        // Copied to a list, because the refill below empties Objects and the old ones must still
        // be at hand to check.
        var made = page.Profile!.Objects.ToList();

        Assert.Equal(6, made.Count);
        Assert.Equal(["出身", "北の港町", "体格", "身長 178cm\n体重 76kg", "紹介", "無口な拳士。"], made.Select(Content));
        var oneLine = made[1].GetComponent<ProfileIcon>()!.Height;
        // Object 3 holds the text with a line break, so it must be taller than the single line in
        // object 1.
        Assert.True(made[3].GetComponent<ProfileIcon>()!.Height > oneLine);

        // Fighter 2 has no profile, so the refill makes no objects and only has to remove the six
        // old ones. The step after it lets their destruction take effect.
        page.CreateDetailSet(1, Screen.CharacterViewer.CharacterList[1]);
        Step();
        Assert.Empty(page.Profile.Objects);
        Assert.All(made, gone => Assert.True(gone.IsDestroyed));
    }

    [Fact]
    public void A_fighter_that_cannot_be_opened_shows_no_picture_no_name_and_empty_tabs()
    {
        var answer = Answer(0, fighters: 2);
        answer.character_collection!["1"].profile = new(StringComparer.Ordinal) { ["1"] = new() { title = "出身", text = "北の港町" } };
        // Opens the fighter while it is still obtained, so the page already has a name, a picture
        // and profile objects that the closed entry must clear.
        var page = OpenFighter(answer);
        var closed = Screen.CharacterViewer.CharacterList[1];
        // Changes the record in the list itself after opening. With status 0 neither tab may be
        // offered, not even the profile.
        closed.Status = 0;

        page.CreateDetailSet(1, closed);
        Step();

        Assert.Equal((string.Empty, string.Empty, false), (page.FighterName, page.Kana, page.ShowsPicture));
        Assert.Equal((false, false, false), (page.IsParameterTabShown, page.IsParameterShown, page.IsProfileShown));
        Assert.Empty(page.Profile!.Objects);
    }

    /// <summary>
    /// Opens collection number 1 and returns the page in view, read after a frame has passed.
    /// </summary>
    private CharacterDetailSet OpenFighter(WebAPI.GetCollectionList.ResponseParams answer)
    {
        Open(answer);
        Screen.DetailViewer.OpenCharacterSet(1);
        Step();
        return Screen.DetailViewer.CharacterSet!;
    }

    /// <summary>
    /// Titles and texts are made as different kinds of object, so this tries ProfileIcon first,
    /// then a plain Text, and gives an empty string if neither is present.
    /// </summary>
    private static string Content(Engine.GameObject made) =>
        made.GetComponent<ProfileIcon>()?.Content ?? made.GetComponent<Engine.UI.Text>()?.Content ?? string.Empty;
}
