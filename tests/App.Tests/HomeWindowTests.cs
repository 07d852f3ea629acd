using BattleHarness.Stubs;
using Common;
using CommonUI;
using Data;
using Engine;
using Engine.Automation;
using Engine.UI;
using MyPage;
using Navigation;

namespace App.Tests;

/// <summary>
/// The home page in the window against the stand-in server with the sample art, after sign-in: the deck carousel
/// dragged, the fighter changed through the picker, a card's detail and a stamina potion used from the top bar; each
/// step saved as a screenshot.
/// </summary>
public sealed class HomeWindowTests : IDisposable
{
    private const string Page = MypageSceneContext.SceneName;

    private readonly StandInProcess standIn = new();

    [WindowFact]
    public void After_sign_in_the_page_drags_its_decks_changes_the_fighter_through_the_picker_and_uses_a_potion()
    {
        using var host = TestWindow.Open(App.Dialogs.DialogShowcase.SceneName);
        var driver = new GameDriver(host);
        driver.StepUntil(() => GameObject.Find(CommonModule.SceneName) is not null);
        WindowPlayer.SpendStamina(driver, standIn, WindowPlayer.SignIn(driver, standIn), 30);
        var errors = SceneErrors.Listen();
        StubScenes.Register();
        WindowPlayer.GoHome(driver, errors);
        driver.Step(30);
        driver.SaveScreenshot(Artifacts.Screenshot("home-page.png"));
        var home = driver.Find<MypageScene>(Page);
        AssertDeckCardsApart(home);

        // The remaining time, shown while its button is held, leaves the player panel's rank in sight.
        var input = host.SyntheticInput;
        input.MovePointer(GameDriver.CenterOf(GameObject.Find($"{Page}/RemainStamina")!));
        input.PressPointer();
        driver.Step(20);
        Assert.True(home.RemainStaminaWindow!.GameObject.ActiveSelf);
        Assert.False(ScreenRects.Overlap(home.RemainStaminaWindow.GameObject, GameObject.Find($"{Page}/PlayerPanel")!), "the remaining time lies over the player panel");
        driver.SaveScreenshot(Artifacts.Screenshot("home-remaining-time.png"));
        input.ReleasePointer();
        driver.Step(5);
        // The sign-in's achievement and mission wait; the day's free draw is left.
        Assert.Equal((2, 1), (home.Badges["Achievement"]!.Number, home.Badges["Gasha"]!.Number));

        // A card's detail, then the carousel dragged one deck on.
        driver.Click(home.MyPageScroll!.PageList[2].SkillList[0].GameObject);
        driver.Step(10);
        Assert.True(home.DetailWindow!.GameObject.ActiveSelf);
        driver.SaveScreenshot(Artifacts.Screenshot("home-card-detail.png"));
        driver.Click($"{Page}/SkillDetail/Window/Close");
        driver.Step(5);
        var firstDeck = home.Context!.MyDeckID;
        driver.Drag($"{Page}/Decks", new System.Numerics.Vector2(-120, 0));
        driver.StepUntil(() => (!home.MyPageScroll.IsScroll && !home.RunSetDeck) || errors.Count > 0, maxFrames: 60 * 10);
        Assert.NotEqual(firstDeck, Data.Player.Character.Manager.Get(home.Context.PlayerCharacterId)!.DeckID);

        // The fighter picker: the only fighter owned is chosen again, sent and shown.
        driver.Click($"{Page}/Fighter/Change");
        driver.Step(10);
        var picker = home.CharacterWindow!;
        Assert.True(picker.GameObject.ActiveSelf);
        driver.SaveScreenshot(Artifacts.Screenshot("home-picker.png"));
        driver.Click(picker.SelectViewer!.Buttons.Single(button => button.CharacterId == home.Context.PlayerCharacterId).GameObject);
        driver.StepUntil(() => (!picker.GameObject.ActiveSelf && !CommonModule.IsAnyLocked) || errors.Count > 0, maxFrames: 60 * 30);
        Assert.Empty(errors);
        Assert.Equal("1", home.Level);

        // A small potion from the top bar: 20 of 50 and half the maximum restored.
        driver.Click($"{Page}/Header/Bar/Stamina/Recover");
        driver.Step(20);
        var window = driver.Find<Header>($"{Page}/Header").StaminaWindow!;
        driver.SaveScreenshot(Artifacts.Screenshot("home-stamina-potions.png"));
        driver.Click(window.Transform.Find("UseViewer/Small/Use")!.GameObject);
        driver.Step(10);
        Assert.Equal("20 → 45", window.Transform.Find("Confirmation/Stamina/Value")!.GameObject.GetComponent<Text>()!.Content);
        driver.Click(window.Transform.Find("Confirmation/Buttons/Recover")!.GameObject);
        driver.StepUntil(() => window.Transform.Find("Finish")!.GameObject.ActiveInHierarchy || errors.Count > 0, maxFrames: 600);
        Assert.Empty(errors);
        driver.Step(10);
        driver.SaveScreenshot(Artifacts.Screenshot("home-potion.png"));
        Assert.Equal(45, PlayerData.Manager.Get()!.AP);
    }

    public void Dispose() => standIn.Dispose();

    /// <summary>
    /// Every card of the deck shown lies clear of the other cards, of its deck's plate and of the event banners, so its
    /// name, drawn low on its picture, and its cost at the top stay in sight; their catchers take no tap from a neighbour.
    /// </summary>
    private static void AssertDeckCardsApart(MypageScene home)
    {
        var page = home.MyPageScroll!.PageList.Single(page => page.GameObject.ActiveInHierarchy && page.SkillList.Count > 0);
        var cards = page.SkillList.Select(card => card.Transform.Find("Icon")!.GameObject).ToList();
        var catchers = page.SkillList.Select(card => card.Transform.Find("Catcher")!.GameObject).ToList();
        Assert.Equal(8, cards.Count);
        var others = new[] { page.Transform.Find("Plate")!.GameObject, GameObject.Find($"{Page}/EventBanners")!, GameObject.Find($"{Page}/Footer")! };
        for (var i = 0; i < cards.Count; i++)
        {
            for (var j = i + 1; j < cards.Count; j++)
            {
                Assert.False(ScreenRects.Overlap(cards[i], cards[j]), $"deck card {i} lies over card {j}");
                Assert.False(ScreenRects.Overlap(catchers[i], catchers[j]), $"deck card {i}'s catcher lies over card {j}'s");
            }
            Assert.All(others, other => Assert.False(ScreenRects.Overlap(cards[i], other), $"deck card {i} lies over {other.Name}"));
        }
    }
}
