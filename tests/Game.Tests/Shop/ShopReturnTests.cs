/*
 * Checks ShopReturn.For, which turns the names of the last two scenes plus a chapter and a stage
 * into the next scene's name and its context. The table fixes the destination for each pair of
 * names, and the facts below it check the list of known names and the details carried by the story
 * and menu contexts. No scene is loaded: the tests only inspect the returned load request.
 */
using Navigation;
using Orvik.SceneManagement;
using Shop;

namespace Game.Tests.Shop;

/// <summary>Where leaving the shop leads, by the scene that opened it.</summary>
public sealed class ShopReturnTests
{
    /// <summary>
    /// Columns are the opening scene, the one before it, the expected scene and its context type.
    /// The second name changes the result for CharacterScene and SkillScene, which go to the story
    /// when they were reached from it. PurchaseHistoryScene leads to the menu instead of back to
    /// itself. Matching is case-sensitive, so "storyscene" falls through to the home screen like an
    /// empty or null name.
    /// </summary>
    public static TheoryData<string?, string?, string, Type> Returns => new()
    {
        { "AchievementScene", null, "AchievementScene", typeof(AchievementSceneContext) },
        { "CharacterScene", null, "CharacterScene", typeof(CharacterSceneContext) },
        { "CharacterScene", "StoryScene", "StoryScene", typeof(StorySceneContext) },
        { "CollectionScene", null, "CollectionScene", typeof(CollectionSceneContext) },
        { "EventScene", null, "EventScene", typeof(EventSceneContext) },
        { "FriendScene", null, "FriendScene", typeof(FriendSceneContext) },
        { "GashaScene", null, "GashaScene", typeof(GashaSceneContext) },
        { "InquiryScene", null, "InquiryScene", typeof(InquirySceneContext) },
        { "ItemBoxScene", null, "ItemBoxScene", typeof(ItemBoxSceneContext) },
        { "PresentBoxScene", null, "PresentBoxScene", typeof(PresentBoxSceneContext) },
        { "PurchaseHistoryScene", null, "MenuScene", typeof(MenuSceneContext) },
        { "PVPTopScene", null, "PVPTopScene", typeof(PVPTopSceneContext) },
        { "SkillScene", null, "SkillScene", typeof(SkillSceneContext) },
        { "SkillScene", "StoryScene", "StoryScene", typeof(StorySceneContext) },
        { "StoryScene", null, "StoryScene", typeof(StorySceneContext) },
        { "HonoraryTitleScene", null, "HonoraryTitleScene", typeof(HonoraryTitleSceneContext) },
        { "storyscene", null, "MypageScene", typeof(MypageSceneContext) },
        { "", null, "MypageScene", typeof(MypageSceneContext) },
        { null, null, "MypageScene", typeof(MypageSceneContext) },
        { "ShopScene", null, "MypageScene", typeof(MypageSceneContext) },
    };

    [Theory]
    [MemberData(nameof(Returns))]
    public void Leaving_the_shop_leads_to_the_screen_that_opened_it_and_any_other_name_home(string? back01, string? back02, string scene, Type context)
    {
        var load = ShopReturn.For(back01, back02, 20101003, 30101001);

        Assert.Equal(scene, load.NextSceneName);
        // IsType demands the exact type, so a context of a derived class would fail here.
        Assert.IsType(context, load.NextContext);
    }

    [Fact]
    public void The_table_holds_fourteen_names()
    {
        Assert.Equal(14, ShopReturn.Names.Distinct().Count());
        // Each listed name must have a destination of its own: a name added to the list but not
        // handled by For would fall back to the home screen and fail here.
        Assert.All(ShopReturn.Names, name => Assert.NotEqual(MypageSceneContext.SceneName, ShopReturn.For(name, null, 0, 0).NextSceneName));
    }

    [Fact]
    public void The_story_opens_at_the_chapter_and_stage_with_the_panel_of_the_screen_it_led_to()
    {
        // The first name picks the panel: CharacterScene sets IsCharacterActive and SkillScene
        // sets IsSkillActive, never both. Both contexts name the shop as the scene before.
        var fighter = Story(ShopReturn.For("CharacterScene", "StoryScene", 20101003, 30101001).NextContext);
        var skill = Story(ShopReturn.For("SkillScene", "StoryScene", 20101003, 30101001).NextContext);
        // Coming straight from the story with zero ids gives a chapter of -1, not 0.
        var story = Story(ShopReturn.For("StoryScene", null, 0, 0).NextContext);
        var menu = Assert.IsType<MenuSceneContext>(ShopReturn.For("PurchaseHistoryScene", null, 0, 0).NextContext);

        Assert.Equal((20101003, 30101001, true, false, "ShopScene"), (fighter.ReturnChapterID, fighter.ReturnStageID, fighter.IsCharacterActive, fighter.IsSkillActive, fighter.BeforSceneName));
        Assert.Equal((true, false, "ShopScene"), (skill.IsSkillActive, skill.IsCharacterActive, skill.BeforSceneName));
        Assert.Equal(-1, story.ReturnChapterID);
        Assert.Equal((true, true), (menu.IsRelease, menu.IsSceneActive));
    }

    /// <summary>
    /// Checks the type and casts in one step; a null context fails the assertion.
    /// </summary>
    private static StorySceneContext Story(ISceneContext? context) => Assert.IsType<StorySceneContext>(context);
}
