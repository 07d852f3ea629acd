/*
 * Walks through the confirmation that stands between the redraw button and a paid redraw.
 * OpenRedraw opens the draw screen with a ten-prize result, sets the player's currency, moves on
 * to the result and presses the redraw button, so each test starts where the player would answer.
 * The tests then read the texts or press yes or no, and check the currency and the scene being
 * loaded.
 */
using Common.Gasha;
using Data;
using Load;
using Navigation;
using WebAPI;

namespace Game.Tests.Gasha;

public sealed class RedrawViewerTests : GashaMovieTest
{
    private void OpenRedraw(int stones, int made = 0, int? cost = 100, int allowed = 3)
    {
        Open(new GashaMovieSceneContext
        {
            Gasha = Redrawable(allowed), PrizeDataList = Prizes(10), GashaTabActiveType = TabType.Standard, GashaActiveGroupID = 21,
            redrawData = new ExecGasha.RedrawingData { redrawing_count = made, redrawing_cost = cost },
        });
        // The balance must be in place before the button is pressed, since the confirmation shows
        // and checks it.
        var player = PlayerData.Manager.Get()!;
        (player.Stones, player.FreeStones, player.ChargesStones) = (stones, 0, stones);
        Screen.RedrawViewer!.ChangeViewer();
        Result.RedrawButton!.Press();
        Step();
    }

    [Fact]
    public void Three_redraws_allowed_and_none_made_show_three_left_and_two_after_this_one()
    {
        OpenRedraw(stones: 250);

        var viewer = Screen.RedrawViewer!;
        Assert.True(viewer.GameObject.ActiveSelf);
        Assert.True(viewer.IsAffordable);
        Assert.Equal((RedrawViewerQuestion, "OK"), (viewer.Message, viewer.YesLabel));
        // Three allowed less none made is 3 left, then 2; 250 held less the cost of 100 is 150.
        Assert.Equal(("3", "2", "250", "150"), viewer.Counts);
    }

    [Fact]
    public void Currency_exactly_equal_to_the_cost_redraws_and_leaves_nothing()
    {
        OpenRedraw(stones: 100, made: 1);

        Screen.RedrawViewer!.YesButton!.Press();
        // The scene change comes some frames after the press; the frame limit turns a missing one
        // into a failure.
        Driver.StepUntil(() => LoadScene.Current is not null, maxFrames: 30);

        var player = PlayerData.Manager.Get()!;
        Assert.Equal((0, 0), (player.Stones, player.ChargesStones));
        Assert.Equal(GashaMovieSceneContext.SceneName, LoadScene.Current?.NextSceneName);
    }

    /// <summary>
    /// One short of the cost, and no cost at all: a null cost counts as unpayable even with 1000
    /// held, and its text is empty.
    /// </summary>
    [Theory]
    [InlineData(99, 100, "100")]
    [InlineData(1000, null, "")]
    public void A_redraw_the_player_cannot_pay_offers_the_shop_instead(int stones, int? cost, string costText)
    {
        OpenRedraw(stones, cost: cost);

        var viewer = Screen.RedrawViewer!;
        Assert.False(viewer.IsAffordable);
        Assert.Equal(("ブレヴァルド小判が足りません", "ブレヴァルド小判を購入"), (viewer.Message, viewer.YesLabel));
        Assert.Equal((costText, stones.ToString(System.Globalization.CultureInfo.InvariantCulture)), viewer.Shortage);
        Assert.Equal(stones, PlayerData.Manager.Get()!.Stones);
    }

    [Fact]
    public void No_closes_the_confirmation()
    {
        OpenRedraw(stones: 500);

        Screen.RedrawViewer!.NoButton!.Press();
        Step();

        Assert.False(Screen.RedrawViewer.GameObject.ActiveSelf);
    }

    [Fact]
    public void Once_the_allowance_is_spent_the_button_stays_hidden_and_yes_does_nothing()
    {
        // OpenRedraw has pressed the hidden button by now, and the confirmation still did not
        // open.
        OpenRedraw(stones: 500, made: 3);
        Assert.False(Screen.RedrawViewer!.GameObject.ActiveSelf);

        // Opening the viewer directly goes past the button, so the check behind yes is tested by
        // itself.
        Screen.RedrawViewer.OpenViewer();
        Screen.RedrawViewer.YesButton!.Press();
        Step();

        Assert.Equal(500, PlayerData.Manager.Get()!.Stones);
        Assert.Null(LoadScene.Current);
    }

    private const string RedrawViewerQuestion = GashaMovie.RedrawViewer.Question;
}
