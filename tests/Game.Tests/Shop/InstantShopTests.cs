/*
 * Places the pop-up shop window on a test screen and acts as the web client factory itself, so the
 * pack list request is recorded and answered from the test's own fields. A test calls Open to
 * place the window and fill the packs, starts one or more openings, and steps until those routines
 * are done. Changing Packs or Refusal between openings changes what the next load returns.
 */
using Common;
using Common.InstantShop;
using Data;
using Engine;
using Game.Tests.CommonUI.Meta;
using Game.Tests.MasterData;
using Orvik.WebAPI;

namespace Game.Tests.Shop;

/// <summary>
/// The pop-up shop laid over a test screen, its pack list answered by a scripted server: the row's width and
/// arrows, one load for two openings, a failed load's dialog and close, and what a pack shows and does.
/// </summary>
public sealed class InstantShopTests : MetaViewTest, IClientFactory
{
    private const string PackList = "shop/get_charges_shop_list.php";

    /// <summary>
    /// Request paths in the order the clients were built; the tests count them to tell a fresh load
    /// from a shared one.
    /// </summary>
    private readonly List<string> posted = [];
    /// <summary>
    /// Numbers the answers so that each carries a different token.
    /// </summary>
    private int answers;
    private InstantShopWindow window = null!;

    public InstantShopTests()
    {
        // The checkout saves the device's preferences once a purchase is done.
        AddDevicePreferences();
        MetaWorld.Load();
        PlayerData.Manager.Get()!.BirthdayData = "2000-5-10";
        ScriptedWebAPI.Install(this);
    }

    private Dictionary<string, object?> Packs { get; set; } = [];

    /// <summary>
    /// Error code put into the next answers; 0 lets the load succeed.
    /// </summary>
    private int Refusal { get; set; }

    public IClient BuildClient(string url, byte[] uploadData, string contentType, string hash)
    {
        // The leading slash is cut off so that the path can be compared with PackList directly.
        posted.Add(new Uri(url).AbsolutePath.TrimStart('/'));
        // The answer is built by a delegate from the current Packs and Refusal, so a test may
        // still replace them after Open, as long as the window has not loaded yet.
        return new AnsweringClient(url, uploadData, () => ScriptedAnswer.Encode(
            new Dictionary<string, object?> { ["buyable_amount"] = 4800, ["charges_shop_list"] = Packs }, Refusal, $"token-{++answers}"));
    }

    /// <summary>
    /// By default a pack has no purchase limit, a far-off end date and can be bought, so a test
    /// names just the value that should get in the way.
    /// </summary>
    private static Dictionary<string, object?> Pack(int salesType = 1, int limited = 0, int count = 0, int buyable = 1) => new()
    {
        ["product_id"] = "pack", ["name"] = "小判", ["desc"] = "説明", ["price"] = 1200, ["amount"] = 100, ["sales_type"] = salesType,
        ["limited_count"] = limited, ["count"] = count, ["end_date"] = "2099-12-31 23:59:59", ["view_priority"] = 1, ["recommend_flg"] = 0, ["buyable_flg"] = buyable,
    };

    /// <summary>
    /// Places and initializes the window but does not open it, so no list has been requested when
    /// this returns. Keys run from 1001 upwards.
    /// </summary>
    private void Open(int packs)
    {
        Packs = Enumerable.Range(1, packs).ToDictionary(i => (1000 + i).ToString(System.Globalization.CultureInfo.InvariantCulture), _ => (object?)Pack());
        window = Place<InstantShopWindow>("Common/InstantShop/InstantShopWindow.prefab.yaml");
        window.Initialize(null, window.GameObject.RectTransform);
    }

    private Coroutine Opening(Action? onClose = null) => window.StartCoroutine(window.OpenWindow(onClose));

    private void StepUntil(Func<bool> condition) => Driver.StepUntil(condition, TimeSpan.FromSeconds(10));

    /// <summary>
    /// Each pack adds 290 to a fixed 120: three give 870 + 120 = 990, and eight give 2320 + 120 =
    /// 2440, which no longer fits and needs the arrow.
    /// </summary>
    [Theory]
    [InlineData(3, 990f, false)]
    [InlineData(8, 2440f, true)]
    public void The_row_is_as_wide_as_its_packs_and_shows_the_right_arrow_only_when_it_does_not_fit(int packs, float width, bool arrow)
    {
        Open(packs);

        var opening = Opening();
        StepUntil(() => opening.IsDone);
        Step(2);

        Assert.True(window.OvalWindow.IsOpen);
        Assert.Equal(width, window.OvalWindow.Width);
        Assert.Equal((arrow, false), (window.OvalWindow.ShowsRightArrow, window.OvalWindow.ShowsLeftArrow));
    }

    [Fact]
    public void An_opening_while_the_list_loads_waits_for_that_load()
    {
        Open(2);

        // Both openings start before any frame is stepped, so the second one meets a load that is
        // still running.
        var (first, second) = (Opening(), Opening());
        StepUntil(() => first.IsDone && second.IsDone);

        // One request for two openings shows that the second waited for the first load's result
        // instead of sending its own.
        Assert.Single(posted, PackList);
        Assert.Equal(2, window.ShopDataList.Count);
        Assert.True(window.IsShopLoaded);
    }

    [Fact]
    public void A_failed_load_ends_the_opening_with_its_dialog_whose_ok_closes_and_the_next_opening_loads_again()
    {
        Open(2);
        Refusal = 101500;
        var closed = 0;

        var opening = Opening(() => closed++);
        StepUntil(() => opening.IsDone);
        Step(10);
        var dialog = GameObject.FindObjectOfType<MessageDialog>()!;
        Assert.Equal(InstantShopWindow.LoadErrorMessage, dialog.Message);
        Assert.False(window.OvalWindow.IsOpen);
        // Pressing OK is what closes the shop and runs the close callback, which must happen
        // exactly once.
        dialog.Buttons[0].Press();
        Step(30);
        Assert.Equal(1, closed);

        Refusal = 0;
        opening = Opening();
        StepUntil(() => opening.IsDone);
        // The second request shows that a failed load is not remembered as done; otherwise the
        // next opening would have no packs to show.
        Assert.Equal(2, posted.Count(path => path == PackList));
        Assert.True(window.OvalWindow.IsOpen);
    }

    [Fact]
    public void A_pack_limited_to_one_counts_down_to_sold_out_and_a_pack_over_a_limit_alerts_instead_of_confirming()
    {
        Open(0);
        // Replaces the empty list before the first load. The first pack allows one purchase with
        // none made; the second is marked with buyable flag 3, which must lead to an alert.
        Packs = new() { ["1001"] = Pack(salesType: 2, limited: 1), ["1002"] = Pack(buyable: 3) };
        var opening = Opening();
        StepUntil(() => opening.IsDone);
        var list = window.OvalWindow.OvalObject;
        var (limited, held) = (list.Banners[0], list.Banners[1]);

        Assert.Equal("あと1回", limited.LimitedLeft);
        list.OnTapBanner(held);
        Assert.False(list.Checkout.IsConfirming);
        Assert.StartsWith("購入後の有償", list.Checkout.AlertText, StringComparison.Ordinal);

        // Counts one purchase locally, taking the pack from one left to none, after which a tap
        // must no longer reach the confirmation.
        limited.Reset();
        list.OnTapBanner(limited);
        Assert.Equal(("あと0回", true, false), (limited.LimitedLeft, limited.IsLimit(), list.Checkout.IsConfirming));
    }
}
