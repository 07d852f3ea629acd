/*
 * Moves a fighter's allocated steps between stats on the paid panel and checks the preview, the
 * dialog, the request and the records on both sides. Arrange prepares the server and then
 * refreshes the client; it runs in the constructor and again in tests that need another level,
 * spread or balance, always before the screen is opened. From there the path is panel,
 * confirmation dialog, one request to shop/exchange_stones.php and the result viewer, whose
 * IsSending flag tells when the answer has been handled. The other tests cover the cases where the
 * dialog stops the player, the price by level, the slider's limit, and a refused or lost answer.
 */
using System.Numerics;
using BattleHarness.Stubs;
using CharacterScene;
using Common;
using Data;
using Data.Player;
using Engine;
using MessagePack;
using Navigation;
using StandIn.Api;
using StandIn.Tests.Support;
using WebAPI;
using static StandIn.Tests.Support.FighterScreenRig;

namespace StandIn.Tests.Client;

/// <summary>
/// The paid re-allocation against the stand-in server: fighter 100001 at level 2 (price 20, six steps a stat at
/// most) with two steps on each stat, for a player holding 5 free and 30 paid units of premium currency.
/// </summary>
public sealed class FighterReallocationRoadTests : IDisposable
{
    /// <summary>
    /// The currency's name as the dialog prints it; the expected headings are built from it.
    /// </summary>
    private const string StoneName = "ブレヴァルド小判";
    private readonly FighterScreenRig rig = new();

    public FighterReallocationRoadTests()
    {
        // At a price of 20 the 5 free units are not enough, so a payment has to draw on both
        // kinds.
        Arrange(level: 2, steps: 2, free: 5, charges: 30);
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Panel and Dialog are looked up through the screen at each use, so they can be read once a
    /// test has opened it.
    /// </summary>
    private AgainBuildupViewer Panel => rig.Screen.StatusViewer!.AgainBuildupViewer!;

    private AgainConfirmationViewer Dialog => Panel.ConfirmationViewer!;

    [Fact]
    public void A_new_spread_is_confirmed_with_its_price_sent_once_paid_free_currency_first_and_written_as_the_server_holds_it()
    {
        rig.Open();
        OpenPanel();
        // Taking both steps from hit points raises the remainder from 0 to 2; giving them to
        // attack brings it back to 0, which the confirmation needs.
        Press(ItemType.HitPoint, minus: true, times: 2);
        Assert.Equal(("2", GameTheme.Plain), (Panel.RemainingText, Panel.RemainingCountText!.Color));
        Press(ItemType.Attack, minus: false, times: 2);
        Assert.Equal(("0", GameTheme.Exhausted), (Panel.RemainingText, Panel.RemainingCountText!.Color));
        // Colours compare with the spread at the start: hit points at 0 steps are exhausted,
        // attack went from 2 to 4 and rises, mind was not touched.
        Assert.Equal((GameTheme.Exhausted, GameTheme.Rising), (Panel.Control(ItemType.HitPoint).CountText!.Color, Panel.Control(ItemType.Attack).CountText!.Color));
        Assert.Equal(GameTheme.Unchanged, Panel.Control(ItemType.Mind).CountText!.Color);
        // The preview: attack 150 + 4 × 10 → 19 points, hit points 2000 → 20.
        var preview = rig.Find("AgainWindow/Panel/Preview").GetComponent<CharacterStatus>()!;
        Assert.Equal(("19", "20"), (preview.TextOf(ItemType.Attack)!.Content, preview.TextOf(ItemType.HitPoint)!.Content));

        rig.Click(Panel.AgainButton!.GameObject);
        // 35 is 5 free plus 30 paid units, and 35 - 20 = 15 is what remains after the price.
        Assert.Equal(($"{StoneName}を消費して再配分してもよろしいですか?", (string?)null, "35", "15", "はい"), (Dialog.Shown.Title, Dialog.Shown.Center, Dialog.Shown.Held, Dialog.Shown.After, Dialog.Shown.Ok));
        // The count before the click is also the index of the next request, so Attempts[before]
        // below is the exchange itself.
        var before = rig.Client.Clients.Attempts.Count;
        rig.Click(Dialog.OkButton!.GameObject);
        var result = Dialog.ResultViewer!;
        rig.Client.StepUntil(() => !result.IsSending);

        Assert.Empty(rig.Client.Errors);
        Assert.Equal(["shop/exchange_stones.php"], rig.Client.PostedPaths(before));
        var sent = MessagePackSerializer.Deserialize<Dictionary<string, object?>>(rig.Client.Clients.Attempts[before].Body);
        // The inner map arrives untyped, with object keys, so it is turned into names and long
        // values before the comparison.
        var steps = ((Dictionary<object, object?>)sent["extra_object"]!).ToDictionary(e => (string)e.Key, e => Number(e.Value));
        Assert.Equal((3L, 100001L), (Number(sent["action_type"]), Number(sent["extra_param"])));
        // The request carries the new number of steps on each stat, not the change: attack is sent
        // as 4, not as +2.
        Assert.Equal(new Dictionary<string, long> { ["hit_point"] = 0, ["attack"] = 4, ["defense"] = 2, ["speed"] = 2, ["mind"] = 2 }, steps);
        Assert.Equal((false, true), (Panel.Window!.ActiveSelf, result.ViewerObject!.ActiveSelf));
        // A point is 100 for hit points and 10 for the others, so two steps fewer turn 22 into 20,
        // and two more turn attack 17 into 19.
        Assert.Equal(("22", "20"), result.StatTexts(ItemType.HitPoint));
        Assert.Equal(("17", "19"), result.StatTexts(ItemType.Attack));
        Assert.Equal(("14", "14"), result.StatTexts(ItemType.Defense));
        var player = PlayerData.Manager.Get()!;
        // The 5 free units go first and the other 15 of the price come from the 30 paid ones,
        // leaving 0 free and 15 paid.
        Assert.Equal((15, 0, 15), (player.Stones, player.FreeStones, player.ChargesStones));
        var fighter = Character.Manager.Get(First)!;
        // Records hold the amount added, at 10 a step for these two stats: attack 4 × 10 = 40,
        // defense 2 × 10 = 20.
        Assert.Equal((0, 40, 20), (fighter.HitPoint, fighter.Attack, fighter.Defense));
        Assert.Equal((0, 15), PlayerStateFixture.Stones(rig.Server, rig.PlayerId));
        rig.ReloadHoldings();
        // Read again from the server, the five values must match what the client wrote by itself
        // after the answer.
        Assert.Equal((0, 40, 20, 20, 20), (Character.Manager.Get(First)!.HitPoint, Character.Manager.Get(First)!.Attack, Character.Manager.Get(First)!.Defense, Character.Manager.Get(First)!.Speed, Character.Manager.Get(First)!.Mind));
        // The panel is set up again from the new spread.
        Assert.Equal((0, 4), (Panel.StartData.HitPointCount, Panel.StartData.AttackCount));
        rig.Click(result.OkButton!.GameObject);
        Assert.False(result.GameObject.ActiveSelf);
    }

    /// <summary>
    /// A null caption for OK means that the dialog hides OK and shows its closing button instead.
    /// The names in the first column select the arrangement and the clicks in the test below, so a
    /// new row needs its own case there unless the defaults suit it.
    /// </summary>
    public static TheoryData<string, string?, string?, string?, string?> Dialogs => new()
    {
        // case: heading, centred message, detail line, OK's caption
        { "cancel", null, "能力値の再配分を中止しますか?\n(能力値は再配分前の値に戻ります)", null, "はい" },
        { "never built", "一度も強化していません", null, "再配分は強化してから行ってください", null },
        { "short", $"{StoneName}が足りません", null, "1個不足", "購入する" },
        { "steps left", null, "まだ再配分していない能力値があります\n全てを再配分してください", null, null },
        { "unchanged", null, "能力値が再配分前と同じです\n再配分してください", null, null },
    };

    [Theory]
    [MemberData(nameof(Dialogs))]
    public void The_dialog_explains_each_case_and_sends_nothing(string name, string? title, string? center, string? detail, string? ok)
    {
        // The two cases that depend on the player's state are arranged before the screen opens;
        // the others keep the constructor's two steps a stat and 35 units.
        switch (name)
        {
            case "never built":
                Arrange(level: 2, steps: 0, free: 500, charges: 0);
                break;
            case "short":
                Arrange(level: 2, steps: 2, free: 19, charges: 0);
                break;
        }
        rig.Open();
        var before = rig.Client.Clients.Attempts.Count;

        rig.Click(rig.Find("Content/Buttons/Again"));
        // "never built" and "short" need no further click, since the Again button brings up their
        // dialog directly. The rest start from the open panel: one step taken off mind and not
        // placed again gives "steps left", and confirming without a change gives "unchanged".
        switch (name)
        {
            case "cancel":
                Press(ItemType.Mind, minus: true, times: 1);
                rig.Click(Panel.ClosingButton!.GameObject);
                break;
            case "steps left":
                Press(ItemType.Mind, minus: true, times: 1);
                rig.Click(Panel.AgainButton!.GameObject);
                break;
            case "unchanged":
                rig.Click(Panel.AgainButton!.GameObject);
                break;
        }

        Assert.True(Dialog.Window!.ActiveSelf);
        var shown = Dialog.Shown;
        Assert.Equal((title, center, detail), (shown.Title, shown.Center, shown.Detail));
        // Exactly one of OK and the closing button is visible in each case, depending on whether a
        // caption is expected.
        Assert.Equal(ok is not null, Dialog.OkButton!.GameObject.ActiveSelf);
        if (ok is not null)
        {
            Assert.Equal(ok, shown.Ok);
        }
        Assert.Equal(ok is null, Dialog.ClosingButton!.GameObject.ActiveSelf);
        // The panel stays open behind the dialog in the three cases that started from it; in the
        // other two it was never opened.
        Assert.Equal(name is "cancel" or "steps left" or "unchanged", Panel.Window!.ActiveSelf);
        Assert.Empty(rig.Client.PostedPaths(before));
        if (name == "cancel")
        {
            // Yes abandons the edit: the sliders go back and the panel closes.
            rig.Click(Dialog.OkButton.GameObject);
            // Mind was lowered from 2 to 1 before the cancel, so a slider value of 2 shows that
            // the edit was undone.
            Assert.Equal((false, false, 2), (Dialog.Window.ActiveSelf, Panel.Window.ActiveSelf, Panel.Control(ItemType.Mind).GetCountSliderValue()));
        }
    }

    [Fact]
    public void One_unit_short_the_dialog_s_buy_button_opens_the_shop_s_currency_packs_returning_to_the_fighter_screen()
    {
        // 19 units against a price of 20 is one short, the closest balance that still leads to the
        // shop.
        Arrange(level: 2, steps: 2, free: 19, charges: 0);
        rig.Open();

        rig.Click(rig.Find("Content/Buttons/Again"));
        rig.Click(Dialog.OkButton!.GameObject);
        // The scene object can exist before its context is set, so the wait is for the context
        // that is read next.
        rig.Client.StepUntil(() => GameObject.FindObjectOfType<StubScene<ShopSceneContext>>()?.Context is not null);

        var shop = GameObject.FindObjectOfType<StubScene<ShopSceneContext>>()!.Context!;
        Assert.Equal((ShopSceneContext.KobanWindow, true, CharacterSceneContext.SceneName), (shop.OpenWindowType, shop.IsSetBackScene, shop.BackSceneName01));
    }

    [Theory]
    [InlineData(1, "10")]
    [InlineData(3, "30")]
    [InlineData(10, "100")]
    public void The_price_is_the_setting_of_the_fighter_s_level(int level, string price)
    {
        // 500 units cover the highest price tested, 100, so a lack of currency plays no part.
        Arrange(level, steps: 2, free: 500, charges: 0);
        rig.Open();

        Assert.Equal(price, Panel.UseStoneText);
    }

    [Fact]
    public void A_held_slider_is_pulled_back_to_the_steps_the_other_four_leave()
    {
        rig.Open();
        OpenPanel();
        // The other four now hold 0 + 2 + 2 + 2 = 6 of the ten steps, which leaves at most 4 for
        // attack.
        Press(ItemType.HitPoint, minus: true, times: 2);
        var slider = Panel.Control(ItemType.Attack).Slider!;

        var from = Engine.Automation.GameDriver.CenterOf(slider.GameObject);
        // The drag goes far to the right, so the slider asks for more than the 4 steps available;
        // the frames after it give the panel time to correct the value.
        rig.Driver.Drag(from, from + new Vector2(600, 0));
        rig.Client.StepFrames(2);

        // The slider's own maximum stays at the six steps a stat may have. The limit of 4 comes
        // from correcting the value, not from shortening the slider.
        Assert.Equal(6f, slider.MaxValue);
        Assert.Equal((4, "0"), (Panel.Control(ItemType.Attack).GetCountSliderValue(), Panel.RemainingText));
        Assert.Equal(4, Panel.Data.AttackCount);
    }

    [Fact]
    public void A_refused_exchange_changes_nothing_and_a_dropped_answer_retried_is_charged_once()
    {
        rig.Open();
        OpenPanel();
        // One step moves from mind to speed, so nothing remains and the spread differs from the
        // start; otherwise the dialog would stop the request.
        Press(ItemType.Mind, minus: true, times: 1);
        Press(ItemType.Speed, minus: false, times: 1);
        // Meanwhile the currency went elsewhere.
        PlayerStateFixture.SetStones(rig.Server, rig.PlayerId, free: 0, charges: 0);
        rig.Click(Panel.AgainButton!.GameObject);
        rig.Click(Dialog.OkButton!.GameObject);
        rig.Client.StepUntil(() => !Dialog.ResultViewer!.IsSending);

        var error = Assert.Single(rig.Client.Errors);
        Assert.Contains(ErrorCodes.StoneShortage.ToString(System.Globalization.CultureInfo.InvariantCulture), error.ToString(), StringComparison.Ordinal);
        // The client still shows 35 units, 5 of them free, because a refused answer must not touch
        // its records, even though the server now holds none.
        Assert.Equal((35, 5), (PlayerData.Manager.Get()!.Stones, PlayerData.Manager.Get()!.FreeStones));
        Assert.Equal((20, 20), (Character.Manager.Get(First)!.Mind, Character.Manager.Get(First)!.Speed));

        // Given the currency back, the answer is lost once and the client sends the same request again.
        rig.Client.Errors.Clear();
        PlayerStateFixture.SetStones(rig.Server, rig.PlayerId, free: 5, charges: 30);
        rig.Server.Switches.Current = new SwitchState(DropConnection: true, OnlyPath: "shop/exchange_stones.php");
        // Called when the client asks whether to retry: the fault is switched off first, so the
        // repeated request gets an answer, and true agrees to the retry.
        rig.Client.Confirmer.Decide = () =>
        {
            rig.Server.Switches.Reset();
            return true;
        };
        rig.Screen.StatusViewer!.ChangeCharacter(First);
        OpenPanel();
        Press(ItemType.Mind, minus: true, times: 1);
        Press(ItemType.Speed, minus: false, times: 1);
        rig.Click(Panel.AgainButton!.GameObject);
        rig.Click(Dialog.OkButton!.GameObject);
        rig.Client.StepUntil(() => !Dialog.ResultViewer!.IsSending);

        Assert.Empty(rig.Client.Errors);
        Assert.Equal(1, rig.Client.Confirmer.Asked);
        // 35 - 20 = 15 shows a single charge. A second one would have found just 15 units for a
        // price of 20.
        Assert.Equal((0, 15), PlayerStateFixture.Stones(rig.Server, rig.PlayerId));
        Assert.Equal(15, PlayerData.Manager.Get()!.Stones);
        // Mind went from 2 steps to 1 and speed from 2 to 3, so they hold 10 and 30.
        Assert.Equal((10, 30), (Character.Manager.Get(First)!.Mind, Character.Manager.Get(First)!.Speed));
    }

    /// <summary>
    /// Writes the server first and refreshes the client afterwards, in two parts: ReloadHoldings
    /// for what the player owns, and a player data call for the record that carries the currency.
    /// Without the second, the dialog would calculate with an old balance.
    /// </summary>
    private void Arrange(int level, int steps, int free, int charges)
    {
        PlayerStateFixture.BuildUp(rig.Server, rig.PlayerId, First, level, steps, steps, steps, steps, steps);
        PlayerStateFixture.SetStones(rig.Server, rig.PlayerId, free, charges);
        rig.ReloadHoldings();
        PlayerData.StoreFrom(rig.Client.Run(new GetPlayerData { Request = { player_id = rig.PlayerId } }).Response!);
    }

    /// <summary>
    /// Asserts that the panel itself opened, so it suits a fighter that has been built up and a
    /// player who can pay; otherwise the dialog appears in its place.
    /// </summary>
    private void OpenPanel()
    {
        rig.Click(rig.Find("Content/Buttons/Again"));
        Assert.True(Panel.Window!.ActiveSelf);
    }

    /// <summary>
    /// Clicks the real plus or minus button once for each step, so the panel's own limits apply to
    /// every press.
    /// </summary>
    private void Press(ItemType stat, bool minus, int times)
    {
        var control = Panel.Control(stat);
        for (var i = 0; i < times; i++)
        {
            rig.Click((minus ? control.MinusButton : control.PlusButton)!.GameObject);
        }
    }

    /// <summary>
    /// Untyped MessagePack integers vary in width, so they become long before they are compared.
    /// </summary>
    private static long Number(object? value) => Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture);
}
