/*
 * Places the tutorial window's prefab and checks its present badge, its four shortcut buttons and
 * its clearing. Each test calls Initialize after placing the window, since the badge is filled
 * from the count passed there. The shortcut test presses a button and reads the destination from
 * the context handed to a stubbed loading scene, so the target screen itself is not needed.
 */
using BattleHarness.Stubs;
using Engine;
using Engine.Scenes;
using Engine.UI;
using Game.Tests.CommonUI.Meta;
using MyPage.UI;
using Navigation;

namespace Game.Tests.Home;

/// <summary>The lecture's shortcut window, which no screen opens yet, opened here on its own.</summary>
public sealed class TutorialWindowTests : MetaViewTest
{
    private const string Prefab = "MyPage/UI/TutorialWindow.prefab.yaml";

    [Theory]
    [InlineData(120, true, "99+")]
    [InlineData(99, true, "99")]
    [InlineData(1, true, "1")]
    [InlineData(0, false, null)]
    [InlineData(-3, false, null)]
    public void The_present_badge_shows_the_count_up_to_99_then_99_plus_and_hides_at_none(int presents, bool shown, string? text)
    {
        var window = Place<TutorialWindow>(Prefab);

        window.Initialize(presents);

        Assert.Equal(shown, window.PresentBadge!.DisplayObject!.ActiveSelf);
        // The rows with a hidden badge pass null, because its text does not matter while it is not
        // shown.
        if (text is not null)
        {
            Assert.Equal(text, window.PresentBadge.TitleNum!.Content);
        }
    }

    [Theory]
    [InlineData("Character", CharacterSceneContext.SceneName)]
    [InlineData("Skill", SkillSceneContext.SceneName)]
    [InlineData("PvP", PVPTopSceneContext.SceneName)]
    [InlineData("Present", PresentBoxSceneContext.SceneName)]
    public void Each_shortcut_goes_through_the_loading_screen_to_its_screen(string button, string scene)
    {
        // The stub is registered under the loading scene's own name and keeps the context it is
        // given, which is where the press leaves the name of the target screen.
        SceneManager.Register(SceneRoutes.LoadSceneName, _ => new GameObject(SceneRoutes.LoadSceneName).AddComponent<StubScene<LoadSceneContext>>());
        var window = Place<TutorialWindow>(Prefab);
        window.Initialize(0);

        window.Transform.Find($"Panel/{button}")!.GameObject.GetComponent<Button>()!.Press();
        // The press only starts the change of scene, so frames are stepped, 60 at most, until the
        // loading scene's object turns up.
        Driver.StepUntil(() => GameObject.Find(SceneRoutes.LoadSceneName) is not null, maxFrames: 60);

        Assert.Equal(scene, GameObject.Find(SceneRoutes.LoadSceneName)!.GetComponent<StubScene<LoadSceneContext>>()!.Context!.NextSceneName);
    }

    [Fact]
    public void Clear_hides_the_four_shortcuts()
    {
        var window = Place<TutorialWindow>(Prefab);
        window.Initialize(2);

        window.Clear();

        Assert.All(new[] { "Character", "Skill", "PvP", "Present" }, button => Assert.False(window.Transform.Find($"Panel/{button}")!.GameObject.ActiveSelf));
    }
}
