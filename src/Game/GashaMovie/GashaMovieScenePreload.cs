using System.Collections;
using Common.Gasha;
using Data;
using Data.Player;
using Navigation;
using Orvik.AssetManagement;
using Orvik.WebAPI;
using Sound.Data;
using WebAPI;

namespace GashaMovie;

/// <summary>
/// The draw movie's preload. With a gacha it draws it on the server, takes the new gacha list and the local cost, and
/// orders the prizes for the reveal and the result; without one (a treasure box opened by the box screen) it only
/// orders the lists it was given. Either way it then readies the first art, the two fighters of the movie, its sounds
/// and its music under the loading bar.
/// </summary>
public sealed class GashaMovieScenePreload : IScenePreload<GashaMovieSceneContext>
{
    /// <summary>The two fighters acting in the movie.</summary>
    private static readonly string[] movieFighters = ["Vorn", "Kadmir"];

    /// <summary>The fighters' voices and blows the movie plays.</summary>
    private static readonly string[] battleSounds =
        ["voice_001-01", "voice_001-02", "voice_001-03", "voice_009-01", "voice_009-02", "voice_009-03", SoundIDWork.SEVornKickHeavy, SoundIDWork.SEKadmirKickHeavy];

    /// <summary>The card counts, openings, loops and the movie's effects.</summary>
    private static readonly string[] gashaSounds =
    [
        SoundIDWork.SECardCount, SoundIDWork.SECardLoopN, SoundIDWork.SECardLoopR, SoundIDWork.SECardLoopSR, SoundIDWork.SECardLoopSSR,
        SoundIDWork.SECardOpenN, SoundIDWork.SECardOpenR, SoundIDWork.SECardOpenSR, SoundIDWork.SECardOpenSSR, SoundIDWork.SEGashaStartFlash,
        SoundIDWork.SEHitBox, SoundIDWork.SEBoxBreak, SoundIDWork.SEIronplateApeeal, SoundIDWork.SEGashaKadmirPunch, SoundIDWork.SEPlateDestory,
    ];

    /// <summary>The card's rarity frames, the cost frames and the count's digits, which the movie's layout names.</summary>
    private static readonly string[] moviePictures =
    [
        .. Enumerable.Range(1, BattleSkillPictures.Rarities).Select(BattleSkillPictures.Cover),
        .. Enumerable.Range(0, BattleSkillPictures.Attributes).Select(BattleSkillPictures.CostBack),
        .. Enumerable.Range(0, BattleSkillPictures.Digits).Select(BattleSkillPictures.Digit),
    ];

    /// <summary>The interface sounds readied one at a time.</summary>
    private static readonly string[] readiedSounds =
    [
        SoundIDWork.SESkillHighRarityCutin1, SoundIDWork.SESkillHighRarityCutin2, SoundIDWork.SEOK, SoundIDWork.SECancel, SoundIDWork.SEPopupAppeal,
        SoundIDWork.SEPopupDelete,
    ];

    public IEnumerator Preload(GashaMovieSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var assets = context.Assets = AssetManager.GetLoader();
        if (context.Gasha is { } gasha)
        {
            yield return OpenGasha(context, gasha);
        }
        else
        {
            context.OpenTreasureBox();
        }
        context.LoadSceneContextData?.SetAssets(assets);
        if (context.SpineAssets is null)
        {
            var spine = context.SpineAssets = AssetManager.GetLoader();
            spine.Add(movieFighters.Select(AssetPathGetting.GetBattleCharacter));
            context.LoadSceneContextData?.SetAssets(spine);
            yield return spine.Load();
        }
        assets.Add(battleSounds.Select(AssetPathGetting.GetBattleSound));
        assets.Add(gashaSounds.Select(AssetPathGetting.GetGashaSound));
        assets.Add(moviePictures);
        yield return assets.Load();
        yield return PreloadSounds.ReadyEach(readiedSounds);
        yield return PreloadSounds.ReadyMusic(SoundIDWork.JingleGasha);
    }

    /// <summary>
    /// Draws the gacha on the server. The answer is read whole before anything local changes: a refusal, or an
    /// answer without prizes or gacha list, throws and leaves the gacha store, the currency and the tickets as they were.
    /// </summary>
    private static IEnumerator OpenGasha(GashaMovieSceneContext context, GashaList gasha)
    {
        var player = PlayerData.Manager.Get() ?? throw new InvalidOperationException("A draw needs a signed-in player.");
        context.isTreasureBox = false;
        context.PrizeDataList = [];
        context.SellDataList = [];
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
        GashaCost.TakeLocally(player, Item.Manager, gasha, context.IsRedraw);
        context.PrizeDataList = revealed;
        context.SellDataList = sold;
        context.OrderAndQueueArt();
        context.redrawData = answer.redrawing_data;
    }
}
