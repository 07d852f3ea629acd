using System.Collections;
using Common.Gasha;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using WebAPI;

namespace Navigation;

/// <summary>
/// The hand-over into the draw screen ("GashaMovieScene"). With a gacha the draw movie module's preload draws it on the
/// server, takes the new gacha list and the local cost, and orders the prizes for the reveal and the result; without
/// one (a treasure box opened by the box screen) it only orders the lists it was given. Either way it then readies the
/// first art, the two fighters of the movie, its sounds and its music under the loading bar. A draw whose answer is
/// refused or broken ends the preload with an error, which the scene switcher raises in its error event, before
/// anything local has changed.
/// </summary>
public sealed class GashaMovieSceneContext : ISceneContext, ISceneHaveLoadContext
{
    public const string SceneName = "GashaMovieScene";

    /// <summary>The result icons loaded with the draw: the first two pages.</summary>
    public const int FirstIconCount = 30;

    /// <summary>True after a treasure box was ordered, false after a draw.</summary>
    public bool isTreasureBox;

    /// <summary>The draw's redraw count and cost; none for a treasure box.</summary>
    public ExecGasha.RedrawingData? redrawData;

    /// <summary>The gacha drawn, as it was before the draw; none for a treasure box.</summary>
    public GashaList? Gasha { get; set; }

    /// <summary>The prizes in reveal order, the rarest first.</summary>
    public List<PrizeData>? PrizeDataList { get; set; }

    /// <summary>The drawn cards the server turned into points.</summary>
    public List<SellData>? SellDataList { get; set; }

    /// <summary>The prizes in result order, taken when the order is made.</summary>
    public IReadOnlyList<PrizeData>? ResultPrizeDataList { get; set; }

    /// <summary>The prize art and the movie's sounds; made by the preload, shared with the screen for later loads.</summary>
    public IAssetLoader? Assets { get; set; }

    /// <summary>The movie's fighters; made by the preload unless the creator gives one.</summary>
    public IAssetLoader? SpineAssets { get; set; }

    /// <summary>The draw replaces a held result; no local cost is taken.</summary>
    public bool IsRedraw { get; set; }

    public TabType GashaTabActiveType { get; set; } = TabType.Event;

    public int GashaActiveGroupID { get; set; }

    public LoadSceneContext? LoadSceneContextData { get; set; }

    public IEnumerator Preload() => ScenePreload.Run(this);

    /// <summary>Orders the lists the box screen filled; nothing is sent and no store changes.</summary>
    public void OpenTreasureBox()
    {
        isTreasureBox = true;
        PrizeDataList ??= [];
        SellDataList ??= [];
        GashaPrizes.MoveRarestToFront(PrizeDataList);
        OrderAndQueueArt();
    }

    public void Dispose()
    {
        Assets?.Dispose();
        SpineAssets?.Dispose();
    }

    /// <summary>The result order, the first reveal's card art and the first two result pages' icons, queued for the preload's load.</summary>
    public void OrderAndQueueArt()
    {
        var assets = Assets ?? throw new InvalidOperationException("The draw's art is queued during its preload.");
        var revealed = PrizeDataList ?? [];
        ResultPrizeDataList = GashaPrizes.ResultOrder(revealed);
        if (revealed.Count > 0)
        {
            assets.Add(PrizeArt.Reveal(revealed[0].PrizeId));
        }
        assets.Add(ResultPrizeDataList.Take(FirstIconCount).Select(prize => PrizeArt.Icon(prize.PrizeId)));
    }
}
