/*
 * Follows the taps on the result icons that open a card's detail, and counts what each tap loads.
 * Pictures belong to the fighter (RestrictionID), not to the card, so two cards of one fighter
 * share a load. The first tap must wait under the quick load; the second finds the fighter in
 * LoadCharacterIconList and opens the detail without loading.
 */
using Common.Gasha;
using Data.Master;
using Navigation;
using Orvik.AssetManagement;

namespace Game.Tests.Gasha;

public sealed class IconSetTests : GashaMovieTest
{
    private const int Vorn = 100001;
    private const int Kadmir = 100007;

    [Fact]
    public void A_first_tap_on_a_fighter_loads_its_pictures_under_the_quick_load_and_a_second_card_of_that_fighter_opens_at_once()
    {
        foreach (var (card, fighter) in new[] { (101, Vorn), (102, Vorn), (103, Kadmir) })
        {
            // Cards 101 and 102 share a fighter, while 103 brings in another whose icon must stay
            // unloaded.
            SkillBaseMaster.Manager.Add(new SkillBaseMaster { SkillID = card, RestrictionID = fighter, Name = $"カード{card}", Rarity = 1, ImageID = $"{card}" });
        }
        global::Data.AssetPathSources.Install();
        var loader = new ReadingAssetLoader(_ => null);
        var prizes = new List<PrizeData> { new() { Rarity = 1, PrizeId = 101, Count = 1 }, new() { Rarity = 1, PrizeId = 102, Count = 1 }, new() { Rarity = 1, PrizeId = 103, Count = 1 } };
        Open(new GashaMovieSceneContext { PrizeDataList = prizes, Assets = loader });
        var icons = Result.PageTable[1];
        var detail = Screen.DetailViewer!;
        var quickLoad = Screen.GameObject.GetComponentInChildren<Common.QuickLoad>(includeInactive: true)!;

        // The movie has loaded the cards' art, the fighters' name pictures with it.
        var movieLoads = loader.LoadedNames.Count;
        icons[0].IconButton!.Press();
        Assert.True(quickLoad.GameObject.ActiveSelf);
        Assert.False(detail.GameObject.ActiveSelf);

        Driver.StepUntil(() => detail.GameObject.ActiveSelf, maxFrames: 30);
        Assert.False(quickLoad.GameObject.ActiveSelf);
        // Skipping the movie's own loads leaves what the tap asked for: one icon.
        Assert.Equal([AssetPathGetting.GetCharacterIcon(Vorn)], loader.LoadedNames.Skip(movieLoads));
        Assert.Contains(AssetPathGetting.GetCharacterName(Vorn), loader.LoadedNames);
        Assert.Equal("カード101", detail.SkillName);

        // Closed by hand, so that the next check proves the second tap opened it.
        detail.GameObject.SetActive(false);
        icons[1].IconButton!.Press();
        Step();
        Assert.True(detail.GameObject.ActiveSelf);
        Assert.Equal("カード102", detail.SkillName);
        Assert.Equal(movieLoads + 1, loader.LoadedNames.Count);
        Assert.Equal([Vorn], Result.LoadCharacterIconList);
    }
}
