/*
 * Checks the stamina recovery window as opened from the header. Open loads the player and potions,
 * places the header in a named scene and returns the window. The tests then click through its
 * three panels: UseViewer to choose an item, Confirmation to preview its use, and MaxViewer when
 * stamina is full. Panels and texts are found by their path in the prefab, so renaming an object
 * there breaks the tests.
 */
using BattleHarness.Stubs;
using CommonUI;
using Engine;
using Engine.Scenes;
using Engine.UI;
using Navigation;

namespace Game.Tests.CommonUI.Meta;

public sealed class StaminaWindowTests : MetaViewTest
{
    [Fact]
    public void At_full_stamina_the_window_shows_only_the_notice_which_the_back_key_closes()
    {
        // 50 is also the default maximum in MetaWorld.Load, so the player is at full stamina.
        var window = Open(ap: 50);

        Assert.True(Shown(window, "MaxViewer"));
        Assert.False(Shown(window, "UseViewer"));
        PressBack();
        Step();
        Assert.False(window.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_confirmation_previews_the_stamina_capped_at_the_maximum_and_the_count_less_one()
    {
        var window = Open(ap: 20);
        Assert.Equal(AddStaminaWindow.AddStaminaStringSelectItem, TextOf(window, "UseViewer/Prompt"));
        Assert.Equal(("スタミナ回復薬（小）", "3", "使用する"), (TextOf(window, "UseViewer/Small/Name"), TextOf(window, "UseViewer/Small/Count/Value"), TextOf(window, "UseViewer/Small/Use/Label")));

        Driver.Click(Find(window, "UseViewer/Big/Use"));
        Step();

        Assert.False(Shown(window, "UseViewer"));
        Assert.Equal("スタミナ回復薬（大）を使用して、\nスタミナを回復しますか？", TextOf(window, "Confirmation/Message"));
        // The large potion's parameter of 999 would go far past the maximum, so the preview stops
        // at 50. One potion is owned, which leaves 0.
        Assert.Equal(("20 → 50", "1 → 0"), (TextOf(window, "Confirmation/Stamina/Value"), TextOf(window, "Confirmation/Possession/Value")));

        Driver.Click(Find(window, "Confirmation/Buttons/Cancel"));
        Step();
        Assert.True(Shown(window, "UseViewer"));
        Assert.False(Shown(window, "Confirmation"));
    }

    [Fact]
    public void Without_small_items_its_button_is_grey_and_unusable_and_without_large_items_it_buys_in_the_shop_s_goods()
    {
        StubScenes.Register();
        ClosedShopServer.Install();
        // With no large potion the big button changes from use to purchase, while the small one is
        // only disabled. The scene name matters here, as the shop must be told where to return.
        var window = Open(ap: 20, smallOwned: 0, largeOwned: 0, textType: AddStaminaTextType.NotEnough, scene: "StoryScene");
        Assert.Equal(AddStaminaWindow.AddStaminaStringNotEnough, TextOf(window, "UseViewer/Prompt"));

        var small = Find(window, "UseViewer/Small/Use");
        Assert.False(small.GetComponent<Button>()!.Interactable);
        Assert.Equal(("0", new Color(0.6f, 0.6f, 0.6f)), (TextOf(window, "UseViewer/Small/Count/Value"), Find(window, "UseViewer/Small/Use/Label").GetComponent<Text>()!.Color));
        Assert.Equal(("購入する", "0"), (TextOf(window, "UseViewer/Big/Use/Label"), TextOf(window, "UseViewer/Big/Count/Value")));

        Driver.Click(Find(window, "UseViewer/Big/Use"));
        ClosedShopServer.StepUntil(Driver, () => SceneManager.IsLoaded(ShopSceneContext.SceneName));

        var shop = GameObject.Find(ShopSceneContext.SceneName)!.GetComponent<StubScene<ShopSceneContext>>()!.Context!;
        // The name of the scene the header was placed in comes back as the first return scene, and
        // the second stays empty.
        Assert.Equal((ShopSceneContext.GoodsWindow, true, "StoryScene", ""), (shop.OpenWindowType, shop.IsSetBackScene, shop.BackSceneName01, shop.BackSceneName02));
    }

    [Fact]
    public void Reaching_full_stamina_after_opening_turns_the_use_into_the_notice()
    {
        var window = Open(ap: 20);
        Driver.Click(Find(window, "UseViewer/Small/Use"));
        Step();
        // Changed behind the open confirmation, as natural recovery would do, so the window has to
        // check stamina again when Recover is clicked.
        Data.PlayerData.Manager.Get()!.AP = 50;

        Driver.Click(Find(window, "Confirmation/Buttons/Recover"));
        Step();

        Assert.True(Shown(window, "MaxViewer"));
        Assert.False(Shown(window, "Confirmation"));
    }

    private AddStaminaWindow Open(int ap, int smallOwned = 3, int largeOwned = 1, AddStaminaTextType textType = AddStaminaTextType.SelectItem, string scene = "EventScene")
    {
        MetaWorld.Load(ap: ap, smallOwned: smallOwned, largeOwned: largeOwned);
        // 180 seconds a point matches the default interval in MetaWorld.Load: at 20 AP, 30 points
        // are missing, so stamina is full in 5400 seconds. It must follow Load, which replaces the
        // player.
        MetaWorld.FullIn(Clock.GetUtcNow(), (50 - ap) * 180);
        var header = Place<Header>(Header.PrefabFile, scene);
        Step(2);
        // The header creates or opens its window on this call, so StaminaWindow is read only after
        // it and the steps that follow.
        header.SetOpenStaminaWindow(header.Transform, textType, null);
        Step(2);
        return header.StaminaWindow!;
    }

    private static GameObject Find(AddStaminaWindow window, string path) => window.Transform.Find(path)!.GameObject;

    private static string TextOf(AddStaminaWindow window, string path) => Find(window, path).GetComponent<Text>()!.Content;

    /// <summary>
    /// Uses the hierarchy state, so a panel under a hidden parent counts as hidden even when its
    /// own flag is on.
    /// </summary>
    private static bool Shown(AddStaminaWindow window, string path) => Find(window, path).ActiveInHierarchy;
}
