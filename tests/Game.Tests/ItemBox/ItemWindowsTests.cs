/*
 * Drives the item box's sale, use and error windows and its back key, mostly by clicks on the
 * loaded layout. Each test stores its items with Hold before Open, since the screen is filled from
 * them as it opens, and takes a Step after a click before reading the windows. Where the layout
 * hides a button, the test calls the panel's click handler directly to reach the window behind it.
 * The gains expected in the use window follow from the stamina and maximum given to Hold.
 */
using System.Globalization;
using BattleHarness.Stubs;
using Data.Master;
using Engine;
using Engine.Scenes;
using ItemBox.UI;
using Navigation;

namespace Game.Tests.ItemBox;

public sealed class ItemWindowsTests : ItemBoxTest
{
    [Fact]
    public void The_strength_panel_offers_no_sale_and_its_sale_window_counts_between_one_and_the_count_held_without_changing_the_holdings()
    {
        Hold(items: [(5103001, 3, "体力の巻物", 3)]);
        Open();
        Driver.Click(Screen.DetailWindow.GetStrengthButton()!.GameObject);
        Step();
        // There is no sale call, so the panel shows no button that would look as if it sold.
        var buttons = Screen.Transform.Find("Screen/Detail/Strength/Buttons")!;
        Assert.True(buttons.GameObject.ActiveInHierarchy);
        Assert.DoesNotContain(buttons.GameObject.GetComponentsInChildren<Engine.UI.Button>(includeInactive: true), button => button.GameObject.ActiveInHierarchy);
        Assert.False(Screen.Transform.Find("Screen/Detail/Strength/Buttons/Sale")!.GameObject.ActiveSelf);

        var sale = Screen.Transform.Find("Screen/SaleWindow")!.GameObject.GetComponent<SaleWindow>()!;
        Screen.DetailWindow.StrengthDetailWindow!.OnClickSaleButton();
        Step();
        Assert.True(sale.GameObject.ActiveSelf);
        // Two presses are enough to get from 1 to the 3 held, so four are sure to run into the
        // upper limit. The number and the slider must stop there together.
        for (var press = 0; press < 4; press++)
        {
            Driver.Click(sale.Transform.Find("Panel/Number/Plus")!.GameObject);
            Step();
        }
        Assert.Equal((3, 3f), (sale.SaleNum, sale.Slider!.Value));
        // From 3, two presses reach 1 and the third has to leave it there.
        for (var press = 0; press < 3; press++)
        {
            Driver.Click(sale.Transform.Find("Panel/Number/Minus")!.GameObject);
            Step();
        }
        Assert.Equal((1, 1f), (sale.SaleNum, sale.Slider.Value));

        Driver.Click(sale.Transform.Find("Panel/Buttons/Sale")!.GameObject);
        Step();
        Assert.False(sale.GameObject.ActiveSelf);
        // The window is opened a second time so that both ways out, Sale and Cancel, have been
        // taken before the holdings are read.
        Screen.DetailWindow.StrengthDetailWindow.OnClickSaleButton();
        Step();
        Driver.Click(sale.Transform.Find("Panel/Buttons/Cancel")!.GameObject);
        Step();
        Assert.False(sale.GameObject.ActiveSelf);
        // The stored count and the text on the panel are read separately, since either could
        // change without the other.
        Assert.Equal(3, Data.Player.Item.Manager.Get(5103001)!.Count);
        Assert.Equal("3", Screen.DetailWindow.StrengthDetailWindow.View.CountText);
    }

    /// <summary>
    /// Half of 45 is 22.5, rounded up to 23, so 10 becomes 33 with the small potion. The large one
    /// fills the missing 35 up to 45. At 40 of 50 only 10 are missing, so the gain stops at 10. In
    /// the last row 5102003 is not among the listed stamina ids, so no stamina is shown and the
    /// gain is 0.
    /// </summary>
    [Theory]
    [InlineData("5102001,5102002", 5102001, 10, 45, true, 23, "33")]
    [InlineData("5102001,5102002", 5102002, 10, 45, true, 35, "45")]
    [InlineData("5102001", 5102001, 40, 50, true, 10, "50")]
    [InlineData("5102001,5102002", 5102003, 40, 50, false, 0, "")]
    public void A_stamina_potion_previews_half_the_maximum_or_full_capped_and_any_other_recovery_item_asks_the_plain_question(
        string ids, int used, int ap, int maxAP, bool stamina, int gain, string after)
    {
        Hold(ap: ap, maxAP: maxAP, staminaIds: ids, items: [(used, 2, "回復の品", 2)]);
        // The catalogue's type parameter plays no part: the potions restore by the one rule the server applies too.
        ItemMaster.Manager.Get(used)!.TypeParameter = 30;
        Open();

        Driver.Click(Screen.DetailWindow.RecoveryDetailWindow!.UseButton!.GameObject);
        Step();

        var use = Screen.Transform.Find("Screen/UseWindow")!.GameObject.GetComponent<ConfirmationUseWindow>()!;
        Assert.True(use.GameObject.ActiveSelf);
        // The pair of counts is the number held before and after using one, here 2 and 1.
        Assert.Equal((stamina, gain, ("2", "1")), (use.IsStaminaShown, use.RecoveryValue, use.Counts));
        Assert.Equal(stamina ? "回復の品を使用して、\nスタミナを回復しますか？" : "回復の品を使用します\nよろしいですか?", use.InfoText);
        if (stamina)
        {
            // A single listed id is both the small and the large potion.
            Assert.Equal((5102001, ids == "5102001" ? 5102001 : 5102002), (use.StaminaRecoveryItemSmallID, use.StaminaRecoveryItemBigID));
            Assert.Equal((ap.ToString(CultureInfo.InvariantCulture), after), use.Stamina);
        }
    }

    [Fact]
    public void At_full_stamina_the_strength_panel_still_asks_while_the_recovery_panel_tells_of_full_stamina()
    {
        // The maximum is left at its default of 50, so an ap of 50 means full stamina.
        Hold(ap: 50, items: [(5102001, 2, "スタミナ回復薬（小）", 1), (5103001, 3, "体力の巻物", 2)]);
        Open();
        var use = Screen.Transform.Find("Screen/UseWindow")!.GameObject;
        var error = Screen.Transform.Find("Screen/ErrorWindow")!.GameObject;

        Driver.Click(Screen.DetailWindow.RecoveryDetailWindow!.UseButton!.GameObject);
        Step();
        // The use window must stay closed here: at full stamina the press leads to the error
        // window in its place.
        Assert.Equal((true, false), (error.ActiveSelf, use.ActiveSelf));
        // With a window open the back key closes that window; it leaves the screen only when none
        // is open, as the last test shows.
        PressBack();
        Step();
        Assert.False(error.ActiveSelf);

        Driver.Click(Screen.DetailWindow.GetStrengthButton()!.GameObject);
        Step();
        // The layout offers no use of build-up materials, whose use the server refuses; the panel's road still asks.
        Assert.False(Screen.Transform.Find("Screen/Detail/Strength/Buttons/Use")!.GameObject.ActiveSelf);
        Screen.DetailWindow.StrengthDetailWindow!.OnClickUseButton();
        Step();
        Assert.True(use.ActiveSelf);
        Assert.Equal("体力の巻物を使用します\nよろしいですか?", use.GetComponent<ConfirmationUseWindow>()!.InfoText);
    }

    [Fact]
    public void The_back_key_with_no_window_open_leads_to_the_home_page_with_its_menu_open()
    {
        // The stubs must be registered before the back key is pressed, because the home page is
        // then loaded as a stub scene whose context the test reads.
        StubScenes.Register();
        Hold(items: [(5102001, 2, "スタミナ回復薬（小）", 1)]);
        Open();

        PressBack();
        // The scene changes over several frames, so the test steps until the home page is loaded
        // and gives up after 30.
        Driver.StepUntil(() => SceneManager.IsLoaded(MypageSceneContext.SceneName), maxFrames: 30);

        var home = GameObject.FindObjectOfType<StubScene<MypageSceneContext>>()!.Context!;
        Assert.True(home.OpenMenuFlag);
    }
}
