using Common;
using Common.Gasha;
using Data;
using Gasha;
using Navigation;

namespace Game.Tests.Gasha;

/// <summary>The lobby lecture's buy button: its price, and a gacha with none left, which draws nothing.</summary>
public sealed class TutorialBuyButtonTests : GashaLobbyTest
{
    [Theory]
    [InlineData(1, 0, true)] // a priced gacha keeps its price, even with none left
    [InlineData(5, 3, true)]
    [InlineData(6, 0, false)] // an unpriced one used up hides it
    public void The_price_shows_unless_an_unpriced_gacha_is_used_up(int gashaType, int remaining, bool priceShown)
    {
        Open(null);
        var button = Lobby.TutorialManager!.Button!;

        button.Initialize(new NoViewAssets(), Gasha(1001, TabType.Event, 11, cost: 50, gashaType: gashaType, remaining: remaining));

        Assert.Equal("50", button.CostText!.Content);
        Assert.Equal(priceShown, button.CostText.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_press_on_a_gacha_with_none_left_leaves_the_step_open_and_the_lobby_where_it_is()
    {
        Open(null);
        PlayerData.Manager.Get()!.TutorialStatus = "111111000";
        var button = Lobby.TutorialManager!.Button!;
        button.Initialize(new NoViewAssets(), Gasha(1001, TabType.Event, 11, remaining: 0));
        button.GameObject.SetActive(true);

        button.BuyButton!.Press();
        Step(5);

        Assert.Equal("111111000", PlayerData.Manager.Get()!.TutorialStatus);
        Assert.False(Engine.Scenes.SceneManager.IsLoaded(SceneRoutes.LoadSceneName));
        Assert.NotNull(Engine.GameObject.FindObjectOfType<GashaScene>());
    }
}
