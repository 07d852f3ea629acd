/*
 * Checks the purchase history both as a window inside the menu and as a screen of its own. Each
 * test prepares the server's answer or refusal under the call's path, opens the history, and steps
 * frames until the reply has been handled. It then reads the rows, the recorded calls in Posted
 * and the errors in Failures. Answers and Refusals must be filled before the history is opened.
 */
using System.Globalization;
using Engine;
using Navigation;
using Orvik.SceneManagement;
using Orvik.WebAPI;
using Shop;

namespace Game.Tests.Menu;

public sealed class PurchaseHistoryTests : MenuTest
{
    private const string History = "shop/get_charges_record_list.php";

    [Fact]
    public void The_records_are_listed_highest_id_first_with_yen_thousands_whatever_the_culture_and_fetched_once()
    {
        // The ids are text keys in neither rising nor falling order. Compared as text they would
        // list 7, 3, 12 from the highest down, so the expected 12, 7, 3 proves that they are
        // compared as numbers.
        Answers[History] = new()
        {
            ["charges_record_list"] = new Dictionary<string, object?>
            {
                ["3"] = Record(5, 120, "2026/01/03 10:00"),
                ["12"] = Record(60, 12000, "2026/02/12 11:00"),
                ["7"] = Record(20, 480, "2026/01/07 12:00"),
            },
        };
        // German formatting would turn 12000 into 12.000, so the expected comma shows that the
        // price ignores the current culture. The finally block restores the old culture even when
        // an assertion fails, so it can't leak into other tests.
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            var menu = Enter(alone: true);
            Press("Window/PurchaseHistory");
            Step(3);
            var rows = menu.PurchaseHistoryWindow!.PrefabController!.Rows;

            Assert.Equal([12, 7, 3], rows.Select(row => row.Item!.ID));
            Assert.Equal(("12,000円", "60個"), (rows[0].PriceText, rows[0].NumText));
            Assert.Equal("5個", rows[2].NumText);
            Press("PurchaseHistoryWindow/Panel/Close");
            Assert.True(menu.MenuWindow!.ActiveSelf);
            Press("Window/PurchaseHistory");
            Step(3);
            // After closing and reopening there is still one call and still three rows, so the
            // second opening neither fetches again nor appends the same records twice.
            Assert.Single(Posted, History);
            Assert.Equal(3, menu.PurchaseHistoryWindow.PrefabController.Rows.Count);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void An_absent_list_shows_the_empty_list()
    {
        // No answer is set for the history call, so the list is missing from the reply; that must
        // count as an empty history and not as an error.
        var menu = Enter(alone: true);

        Press("Window/PurchaseHistory");
        Step(3);

        Assert.Empty(menu.PurchaseHistoryWindow!.PrefabController!.Rows);
        Assert.True(menu.PurchaseHistoryWindow.PrefabController.GameObject.ActiveSelf);
        Assert.Empty(Failures);
    }

    /// <summary>
    /// With "x1" and code 0 the call is answered, and the failure comes from reading the key as an
    /// id. With "1" the record is good, but code 101500 makes the call itself fail. Only the second
    /// may surface as a WebAPIException.
    /// </summary>
    [Theory]
    [InlineData("x1", 0)]
    [InlineData("1", 101500)]
    public void A_refusal_or_a_record_id_that_is_not_a_number_goes_to_the_error_event(string key, int errorCode)
    {
        Answers[History] = new() { ["charges_record_list"] = new Dictionary<string, object?> { [key] = Record(5, 120, "2026/01/03") } };
        Refusals[History] = errorCode;
        var menu = Enter(alone: true);

        Press("Window/PurchaseHistory");
        Step(3);

        Assert.Single(Failures);
        // A failed fetch leaves the flag false, so it marks a completed load and not merely an
        // attempt.
        Assert.False(menu.PurchaseHistoryWindow!.AlreadyCallApi);
        Assert.Equal(errorCode != 0, Failures[0] is WebAPIException);
    }

    [Fact]
    public void The_history_screen_lists_the_records_at_once_and_its_back_button_leads_to_the_menu_standing_alone()
    {
        Answers[History] = new() { ["charges_record_list"] = new Dictionary<string, object?> { ["4"] = Record(5, 120, "2026/01/03"), ["9"] = Record(20, 480, "2026/01/07") } };
        ShopScene.RegisterScene();
        _ = SceneController.ChangeScene(PurchaseHistorySceneContext.SceneName, new PurchaseHistorySceneContext());
        // Both waits also end when a failure is recorded, so an error stops the waiting early
        // instead of using up the whole limit. The first waits for the screen to receive its
        // context, the second for the history to be loaded.
        Driver.StepUntil(() => GameObject.FindObjectOfType<PurchaseHistoryScene>()?.Context is not null || Failures.Count > 0, maxFrames: 60);
        var screen = GameObject.FindObjectOfType<PurchaseHistoryScene>()!;
        Driver.StepUntil(() => screen.History!.AlreadyCallApi || Failures.Count > 0, TimeSpan.FromSeconds(30));

        Assert.Equal([9, 4], screen.History!.PrefabController!.Rows.Select(row => row.Item!.ID));
        screen.BackButton!.Press();
        Step(2);

        Assert.Empty(Failures);
        Assert.Equal(MenuSceneContext.SceneName, Loading()!.NextSceneName);
        Assert.True(Loading()!.NextContext is MenuSceneContext { IsRelease: true, IsSceneActive: true });
    }

    private static Dictionary<string, object?> Record(int amount, int price, string date) =>
        new() { ["amount"] = amount, ["price"] = price, ["date"] = date };
}
