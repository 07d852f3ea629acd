using BattleHarness.Stubs;
using Common;
using Data;
using Engine;
using Engine.Automation;
using ItemBox;
using ItemBox.UI;
using Navigation;

namespace App.Tests;

/// <summary>
/// The item box in the window against the stand-in server with the sample art: from the home page's menu to the box,
/// a stamina item used with its result, and the lists sorted by name; each step saved as a screenshot.
/// </summary>
public sealed class ItemBoxWindowTests : IDisposable
{
    private const string Screen = "ItemBoxScene/Screen";

    private readonly StandInProcess standIn = new();

    [WindowFact]
    public void From_the_menu_the_item_box_opens_uses_a_stamina_item_shows_the_result_and_sorts_by_name()
    {
        using var host = TestWindow.Open(App.Dialogs.DialogShowcase.SceneName);
        var driver = new GameDriver(host);
        driver.StepUntil(() => GameObject.Find(CommonModule.SceneName) is not null);
        var playerId = SignIn(driver);
        var errors = SceneErrors.Listen();

        StubScenes.Register();
        WindowPlayer.GoHome(driver, errors);
        driver.Step(10);
        driver.Click($"{MypageSceneContext.SceneName}/TopButtons/Menu");
        driver.StepUntil(() => GameObject.Find($"{MenuSceneContext.SceneName}/View") is { ActiveSelf: true } && !CommonModule.IsAnyLocked, maxFrames: 600);
        driver.Step(10);
        driver.SaveScreenshot(Artifacts.Screenshot("item-box-menu.png"));
        driver.Click($"{MenuSceneContext.SceneName}/View/Window/ItemBox");
        driver.StepUntil(() => (GameObject.FindObjectOfType<ItemBoxScene>()?.Context is not null && !Engine.Scenes.SceneManager.IsLoaded(SceneRoutes.LoadSceneName)) || errors.Count > 0, maxFrames: 3600);
        Assert.Empty(errors);
        driver.Step(30);
        var screen = GameObject.FindObjectOfType<ItemBoxScene>()!;
        // The home page's refresh may have brought the day's login bonus, so the count held is read from the records.
        var held = Data.Player.Item.Manager.Get(5102001)!.Count;
        Assert.Equal(("スタミナ回復薬（小）", Number(held)), (screen.DetailWindow.RecoveryDetailWindow!.View.NameText, screen.DetailWindow.RecoveryDetailWindow.View.CountText));
        Assert.NotNull(screen.GetItemTexture(5102001));
        driver.SaveScreenshot(Artifacts.Screenshot("item-box.png"));

        driver.Click($"{Screen}/Detail/Recovery/Buttons/Use");
        driver.Step(10);
        var use = driver.Find<ConfirmationUseWindow>($"{Screen}/UseWindow");
        // The small potion restores half the maximum of 50.
        Assert.Equal(("20", "45"), use.Stamina);
        driver.SaveScreenshot(Artifacts.Screenshot("item-box-use.png"));
        driver.Click($"{Screen}/UseWindow/Panel/Buttons/Use");
        var result = driver.Find<ResultWindow>($"{Screen}/ResultWindow");
        driver.StepUntil(() => result.GameObject.ActiveSelf || errors.Count > 0, maxFrames: 600);
        Assert.Empty(errors);
        driver.Step(10);
        Assert.Equal((("20", "45"), (Number(held), Number(held - 1))), (result.Stamina, result.Counts));
        Assert.Equal(45, PlayerData.Manager.Get()!.AP);
        driver.SaveScreenshot(Artifacts.Screenshot("item-box-result.png"));

        driver.Click($"{Screen}/ResultWindow/Panel/Ok");
        driver.Step(5);
        driver.Click($"{Screen}/Lists/Sort");
        driver.Step(5);
        driver.Click($"{Screen}/Lists/Tabs/Strength");
        driver.Step(10);
        Assert.Equal(ItemBoxSort.NameLabel, screen.Sort.Label);
        // The five sample materials and the lecture fighter's level-up material every new player starts with.
        Assert.Equal(6, screen.ItemWindow.StrengthScroll.ItemBannerList.Count);
        driver.SaveScreenshot(Artifacts.Screenshot("item-box-sorted.png"));
        // A material's panel: its details, and no sale, which the game has no call for.
        driver.Click(screen.ItemWindow.StrengthScroll.ItemBannerList[0].GetButton().GameObject);
        driver.Step(10);
        Assert.True(GameObject.Find($"{Screen}/Detail/Strength") is { ActiveInHierarchy: true });
        Assert.False(GameObject.Find($"{Screen}/Detail/Strength/Buttons/Sale")!.ActiveInHierarchy);
        driver.SaveScreenshot(Artifacts.Screenshot("item-box-strength.png"));
        driver.Click($"{Screen}/Lists/Tabs/Other");
        driver.Step(10);
        driver.SaveScreenshot(Artifacts.Screenshot("item-box-other.png"));
        Assert.Empty(errors);
    }

    public void Dispose() => standIn.Dispose();

    // A new player whose stamina is put 30 below its maximum.
    private int SignIn(GameDriver driver)
    {
        var playerId = WindowPlayer.SignIn(driver, standIn);
        WindowPlayer.SpendStamina(driver, standIn, playerId, 30);
        return playerId;
    }

    private static string Number(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
