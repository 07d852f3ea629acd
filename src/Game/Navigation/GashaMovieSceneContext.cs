using System.Collections;
using Common.Data;
using Common.Gasha;
using Data;
using Data.Player;
using Load;
using Navigation;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using Orvik.Sound;
using Orvik.WebAPI;
using Sound.Data;
using WebAPI;

namespace Navigation;

/// <summary>
/// The hand-over into the draw screen ("GashaMovieScene"). With a gacha its preload draws it on the server, takes
/// the new gacha list and the local cost, and orders the prizes for the reveal and the result; without one (a
/// treasure box opened by the box screen) it only orders the lists it was given. Either way it then readies the
/// first art, the two fighters of the movie, its sounds and its music under the loading bar. A draw whose answer is
/// refused or broken ends the preload with an error, which the scene switcher raises in its error event, before
/// anything local has changed.
/// </summary>
public sealed class GashaMovieSceneContext : ISceneContext, ISceneHaveLoadContext
{
    public const string SceneName = "GashaMovieScene";

    /// <summary>The result icons loaded with the draw: the first two pages.</summary>
    public const int FirstIconCount = 30;

    /// <summary>The two fighters acting in the movie.</summary>
    public static readonly IReadOnlyList<string> MovieFighters = ["Vorn", "Kadmir"];

    /// <summary>The fighters' voices and blows the movie plays.</summary>
    public static readonly IReadOnlyList<string> BattleSounds =
        ["voice_001-01", "voice_001-02", "voice_001-03", "voice_009-01", "voice_009-02", "voice_009-03", SoundIDWork.SEVornKickHeavy, SoundIDWork.SEKadmirKickHeavy];

    /// <summary>The card counts, openings, loops and the movie's effects.</summary>
    public static readonly IReadOnlyList<string> GashaSounds =
    [
        SoundIDWork.SECardCount, SoundIDWork.SECardLoopN, SoundIDWork.SECardLoopR, SoundIDWork.SECardLoopSR, SoundIDWork.SECardLoopSSR,
        SoundIDWork.SECardOpenN, SoundIDWork.SECardOpenR, SoundIDWork.SECardOpenSR, SoundIDWork.SECardOpenSSR, SoundIDWork.SEGashaStartFlash,
        SoundIDWork.SEHitBox, SoundIDWork.SEBoxBreak, SoundIDWork.SEIronplateApeeal, SoundIDWork.SEGashaKadmirPunch, SoundIDWork.SEPlateDestory,
    ];

    /// <summary>The card's rarity frames, the cost frames and the count's digits, which the movie's layout names.</summary>
    public static readonly IReadOnlyList<string> MoviePictures =
    [
        .. Enumerable.Range(1, BattleSkillPictures.Rarities).Select(BattleSkillPictures.Cover),
        .. Enumerable.Range(0, BattleSkillPictures.Attributes).Select(BattleSkillPictures.CostBack),
        .. Enumerable.Range(0, BattleSkillPictures.Digits).Select(BattleSkillPictures.Digit),
    ];

    /// <summary>The interface sounds readied one at a time.</summary>
    public static readonly IReadOnlyList<string> ReadiedSounds =
    [
        SoundIDWork.SESkillHighRarityCutin1, SoundIDWork.SESkillHighRarityCutin2, SoundIDWork.SEOK, SoundIDWork.SECancel, SoundIDWork.SEPopupAppeal,
        SoundIDWork.SEPopupDelete,
    ];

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

    public IEnumerator Preload()
    {
        Assets = AssetManager.GetLoader();
        if (Gasha is not null)
        {
            yield return OpenGasha();
        }
        else
        {
            OpenTreasureBox();
        }
        LoadSceneContextData?.SetAssets(Assets);
        if (SpineAssets is null)
        {
            SpineAssets = AssetManager.GetLoader();
            SpineAssets.Add(MovieFighters.Select(AssetPathGetting.GetBattleCharacter));
            LoadSceneContextData?.SetAssets(SpineAssets);
            yield return SpineAssets.Load();
        }
        Assets.Add(BattleSounds.Select(AssetPathGetting.GetBattleSound));
        Assets.Add(GashaSounds.Select(AssetPathGetting.GetGashaSound));
        Assets.Add(MoviePictures);
        yield return Assets.Load();
        if (SoundManager.Current is { IsDestroyed: false })
        {
            foreach (var id in ReadiedSounds)
            {
                yield return SoundManager.Ready([id]);
            }
            yield return SoundManager.BGMPlayer.Ready([SoundIDWork.JingleGasha]);
        }
    }

    /// <summary>
    /// Draws the gacha on the server. The answer is read whole before anything local changes: a refusal, or an
    /// answer without prizes or gacha list, throws and leaves the gacha store, the currency and the tickets as they were.
    /// </summary>
    public IEnumerator OpenGasha()
    {
        var gasha = Gasha ?? throw new InvalidOperationException("A draw needs its gacha.");
        var player = PlayerData.Manager.Get() ?? throw new InvalidOperationException("A draw needs a signed-in player.");
        isTreasureBox = false;
        PrizeDataList = [];
        SellDataList = [];
        var call = new ExecGasha { Request = { player_id = player.PlayerID, gasha_id = gasha.GashaID } };
        yield return call.Call();
        call.ThrowIfError(WebAPIExceptionType.NoError);
        if (call.Response is not { get_prize_list: { Count: > 0 } prizes, gasha_list: { } list } answer)
        {
            throw new InvalidDataException($"{call.Path} answered without prizes or without the gacha list.");
        }
        var revealed = GashaPrizes.FromDraw(gasha.GashaType, prizes.Values);
        var sold = GashaPrizes.Sold(answer.over_list);
        GashaList.StoreFrom(list, openOnly: false, new GashaTimeData());
        GashaCost.TakeLocally(player, Item.Manager, gasha, IsRedraw);
        PrizeDataList = revealed;
        SellDataList = sold;
        OrderAndQueueArt();
        redrawData = answer.redrawing_data;
    }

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
    private void OrderAndQueueArt()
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
