/*
 * Opens the login bonus window from the menu and checks what it builds from the scripted answer
 * and when it asks the server again. Each test sets the answer or the refusal before entering the
 * menu, presses the entry and then reads the window and the recorded requests. Opening, closing
 * and opening again shows whether the first result was kept.
 */
using System.Numerics;
using CommonUI;
using Data.Master;
using Engine;
using Orvik.AssetManagement;
using Orvik.WebAPI;

namespace Game.Tests.Menu;

public sealed class LoginBonusWindowTests : MenuTest
{
    private const string Info = "player/get_login_bonus_info.php";

    /// <summary>
    /// The rewards below refer to item 123 by id, so its master row is put in place before the
    /// window opens.
    /// </summary>
    public LoginBonusWindowTests() => ItemMaster.Manager.Add(new ItemMaster { ItemID = 123, Name = "回復薬" });

    [Fact]
    public void The_calendars_show_the_daily_sheet_with_the_days_before_today_stamped_and_the_total_days_fetched_once()
    {
        // Day 3 of a sheet of four rewards, and 12 login days in total with the next reward on day
        // 15.
        Answers[Info] = new()
        {
            ["login_bonus_info"] = new Dictionary<string, object?>
            {
                ["daily_bonus_info"] = new Dictionary<string, object?>
                {
                    ["sheet_no"] = 1, ["today"] = 3, ["text"] = "",
                    ["sheet_info"] = new Dictionary<string, object?> { ["1"] = Reward(1), ["2"] = Reward(2), ["3"] = Reward(3), ["4"] = Reward(4) },
                },
                ["total_bonus_info"] = new Dictionary<string, object?>
                {
                    ["today"] = 12,
                    ["target_bonus_info"] = new Dictionary<string, object?> { ["day"] = 15, ["category"] = 8, ["id"] = 123, ["num"] = 5 },
                },
            },
        };
        var menu = Enter(alone: true);
        var asked = new List<string>();
        // The loader notes each requested name and returns null, so the window must also cope with
        // images that do not arrive. It is set before the window opens, or early requests would go
        // unrecorded.
        menu.Context!.Assets = new ReadingAssetLoader(name =>
        {
            asked.Add(name);
            return null;
        });

        Press("Window/LoginBonus");
        var window = menu.LoginBonusWindow!;

        Assert.True(window.AlreadyCallApi);
        Assert.True(menu.MenuWindow!.ActiveSelf);
        var daily = window.DailyWindowData!;
        Assert.Equal(new Vector3(5, 124, 0), daily.Transform.LocalPosition);
        // Today is day 3, so days 1 and 2 are stamped, and today's own reward is not.
        Assert.Equal([true, true, false, false], daily.BannerList.Select(banner => banner.AlreadyGainImage!.GameObject.ActiveSelf));
        var total = window.TotalWindowData!;
        Assert.Equal(new Vector3(-122, -170, 0), total.Transform.LocalPosition);
        // The remaining days are 15 - 12 = 3.
        Assert.Equal(("12", "3", "15", "5"), (total.TotalLoginNumText, total.RemainDayText, total.NextRewardDayText, total.GetItemNum()));
        Assert.NotEmpty(asked);

        Press("LoginBonusWindow/Panel/Close");
        Assert.False(window.GameObject.ActiveSelf);
        Press("Window/LoginBonus");
        Assert.Single(Posted, Info);
        // A second opening that built its calendars again would leave two daily windows under this
        // parent.
        Assert.Single(GameObject.Find("MenuScene/View/LoginBonusWindow/Panel/Calendars")!.Transform.Children, child => child.GameObject.GetComponent<LoginBonusDailyWindow>() is not null);
    }

    [Theory]
    [InlineData(101000)]
    [InlineData(0)]
    public void A_refusal_goes_to_the_error_event_and_the_next_opening_asks_again(int errorCode)
    {
        // Code 0 is no refusal: the request succeeds with an answer that has no login_bonus_info
        // field.
        Refusals[Info] = errorCode;
        var menu = Enter(alone: true);
        menu.Context!.Assets = new ReadingAssetLoader(_ => null);

        Press("Window/LoginBonus");
        Press("LoginBonusWindow/Panel/Close");
        Press("Window/LoginBonus");

        // Without a refusal the empty answer shows empty calendars, made once.
        Assert.Equal(errorCode != 0 ? 2 : 1, Posted.Count(path => path == Info));
        Assert.Equal(errorCode != 0 ? 2 : 0, Failures.Count);
        Assert.All(Failures, failure => Assert.IsType<WebAPIException>(failure));
        // The flag is set only by a successful answer, which is why a refused window sends its
        // request again when reopened.
        Assert.Equal(errorCode == 0, menu.LoginBonusWindow!.AlreadyCallApi);
    }

    private static Dictionary<string, object?> Reward(int num) => new() { ["category"] = 8, ["id"] = 123, ["num"] = num };
}
