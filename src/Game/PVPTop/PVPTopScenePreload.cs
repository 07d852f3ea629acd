/*
 * Prepares everything PVPTopScene reads from its context, as one coroutine whose steps depend on
 * each other. The league answer comes first, because it can end the visit and names the league
 * pictures; the box answer follows and fills the shared box store. Pictures are only collected on
 * the loader along the way and loaded together by one Load call, after which the music, the sounds
 * and the lecture choice follow. The loader stays in the context, where the scene uses it again
 * for fighter changes.
 */
using System.Collections;
using Battle.UI;
using Common.Data;
using Common.Tutorial;
using Data;
using Data.Master;
using DataUtility;
using Navigation;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using Orvik.WebAPI;
using Sound.Data;
using WebAPI;
using Owned = Data.Player;

namespace PVPTop;

/// <summary>
/// The PVP top's preload: fetches the league and the treasure-box slots, fills the box store, loads every picture the
/// lobby shows at once under the loading bar, readies the music and sounds and picks the first-visit lecture of the
/// visit. With PVP closed it stops at once and loads nothing; a call that fails, or an answer without its record,
/// ends the preload with an error.
/// </summary>
public sealed class PVPTopScenePreload : IScenePreload<PVPTopSceneContext>
{
    [Service] private TutorialManager tutorial = null!;

    /// <summary>
    /// The game_status value in the league answer that marks PVP as closed.
    /// </summary>
    private const int FeatureClosed = 2;

    /// <summary>
    /// Readied on each open visit; the sound of a league change is readied apart, since it depends
    /// on the league.
    /// </summary>
    private static readonly string[] sounds =
    [
        SoundIDWork.SEOK, SoundIDWork.SECancel, SoundIDWork.SETabPush, SoundIDWork.SEPopupDelete, SoundIDWork.SEBoxKeyOpen, SoundIDWork.SEBoxOpen,
        SoundIDWork.SEDeckChange01, SoundIDWork.SELevelUp01, SoundIDWork.SEGaugeUp, SoundIDWork.SECharacterChange, SoundIDWork.SEPushNGButton,
    ];

    public IEnumerator Preload(PVPTopSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        // A context that is used again gives up its former loader before it gets a new one.
        context.Assets?.Dispose();
        var assets = context.Assets = AssetManager.GetLoader();
        context.SelectDeckList = [];
        context.CharacterLoadedList = [];
        // Reset so that a context once marked closed can open again.
        context.IsStop = false;
        var player = PlayerData.Manager.Get() ?? throw new InvalidOperationException("The PVP top needs a signed-in player.");
        var leagueCall = new GetPvpLeagueInfo { Request = { player_id = player.PlayerID } };
        yield return leagueCall.Call();
        // Tested before ThrowIfError, so a closed PVP leads to the cover even if its answer also
        // counts as an error. A missing response does not match and goes on to the error check.
        if (leagueCall.Response?.game_status == FeatureClosed)
        {
            context.IsStop = true;
            yield break;
        }
        leagueCall.ThrowIfError(WebAPIExceptionType.NoError);
        var league = PvpLeagueInfo.From(leagueCall.Response?.league_info ?? throw Missing(leagueCall.Path, "league_info"));
        context.LeagueInfo = league;
        assets.Add(AssetPathGetting.GetPVPLeagueImage(league.LeagueID));
        assets.Add(AssetPathGetting.GetPVPLeagueName(league.LeagueID));
        // Only a league with a change to present needs the former league's name and the
        // presentation's sound.
        if (LeagueChangeArt.Of(league) is { } change)
        {
            assets.Add(AssetPathGetting.GetPVPLeagueName(change.FromLeague));
            yield return PreloadSounds.ReadyEach([change.Sound]);
        }
        // PlayerViewer falls back to league 1's picture when the player's own league picture is
        // not found.
        assets.Add(AssetPathGetting.GetPVPLeagueImage(1));
        // The league list's name frames, which its row's layout names.
        assets.Add(AssetPathGetting.PVPLeagueNameFrames);

        var slotCall = new GetTreasureBoxSlot { Request = { player_id = player.PlayerID } };
        yield return slotCall.Call();
        slotCall.ThrowIfError(WebAPIExceptionType.NoError);
        // An answer without the slot list is an error, not an empty list, so the box store is
        // never filled from it.
        var slots = slotCall.Response is { treasure_box_slot: not null } answered ? answered : throw Missing(slotCall.Path, "treasure_box_slot");
        // Must precede the loop below, which reads the boxes back from the store; the scene later
        // counts them there and takes a lecture's box from it.
        Owned.TreasureBox.StoreFrom(slots);
        context.SlotCount = slots.treasure_box_slot?.Count ?? 0;
        foreach (var box in Owned.TreasureBox.Manager.GetAll())
        {
            assets.Add(AssetPathGetting.GetPVPBoxName(box.Rarity));
        }
        foreach (var part in AssetPathGetting.PVPBoxParts)
        {
            assets.Add(part);
        }
        // The fixed prizes' rarity badges, which the box window's layout names.
        assets.Add(AssetPathGetting.SkillRarityBadges);

        // Covers every fighter in the master table, with the lock icon for each, whether or not
        // the player owns it.
        foreach (var row in CharacterStatusMaster.Manager.GetAll())
        {
            assets.Add(AssetPathGetting.GetCharacterSelectIcon(row.CharacterID));
            assets.Add(AssetPathGetting.GetCharacterSelectIconName(row.CharacterID));
            assets.Add(AssetPathGetting.GetCharacterSelectLockIcon(row.CharacterID));
        }
        var id = player.SelectedCharacterID;
        assets.Add(AssetPathGetting.GetCharacterName(id));
        assets.Add(PVPTopSceneContext.FigurePath(id));
        assets.Add(AssetPathGetting.GetCharacterIcon(id));
        // Tells the scene's fighter change that this fighter's name picture and icon are already
        // requested.
        context.CharacterLoadedList.Add(id);
        context.FillDecks(id);
        assets.Add(AssetPathGetting.GetItemIcon(RewardData.GetCommonData(RewardData.CategoryType.SkillPoint, null, null).IconID));
        // Results are numbered from 1, so the loop includes ResultCount itself.
        for (var result = 1; result <= BattleHistoryLines.ResultCount; result++)
        {
            assets.Add(AssetPathGetting.GetPVPHistoryResult(result));
        }
        context.LoadSceneContextData?.SetAssets(assets);
        yield return assets.Load();
        // Runs after Load, so the layout receives a loader whose pictures are ready.
        Common.LayoutPictures.Use(PVPTopSceneContext.SceneName, assets);

        yield return PreloadSounds.ReadyMusic(SoundIDWork.BGMVS);
        yield return PreloadSounds.ReadyEach(sounds);
        // Missing id tables are replaced by empty ones. The scene reads the three values to choose
        // between the lecture and the normal setup.
        var lecture = PVPTopLecture.Route(player, tutorial.PartsIDs ?? new TutorialPartsIDs(), tutorial.TalkIDs ?? new TutorialTalkIDs(), context.FromBattle);
        (context.IsTutorial, context.Status, context.TutorialLoadPath) = (lecture.IsTutorial, lecture.Status, lecture.TalkId);
    }

    /// <summary>
    /// Only builds the exception, and the caller throws it; for league_info the message ends in
    /// "answered without league_info."
    /// </summary>
    private static InvalidDataException Missing(string path, string field) => new($"{path} answered without {field}.");
}
