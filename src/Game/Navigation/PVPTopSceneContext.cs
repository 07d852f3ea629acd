using System.Collections;
using Battle.UI;
using Common.Data;
using Common.Tutorial;
using Data;
using Data.Master;
using DataUtility;
using Engine;
using Load;
using Navigation;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using Orvik.Sound;
using Orvik.WebAPI;
using PVPTop.Data;
using Sound.Data;
using Tutorial;
using WebAPI;
using Owned = Data.Player;

namespace Navigation;

/// <summary>
/// The PVP top's context ("PVPTopScene"): its preload fetches the league and the treasure-box slots, fills the box
/// store, loads every picture the lobby shows at once under the loading bar, readies the music and sounds and picks
/// the first-visit lecture of the visit. With PVP closed (game status 2 in the league answer) it stops at once and
/// loads nothing; a call that fails, or an answer without its record, ends the preload with an error, which the
/// scene switcher raises in its error event.
/// </summary>
public sealed class PVPTopSceneContext : ISceneContext, ISceneHaveLoadContext
{
    public const string SceneName = "PVPTopScene";

    private const int FeatureClosed = 2;

    private static readonly string[] sounds =
    [
        SoundIDWork.SEOK, SoundIDWork.SECancel, SoundIDWork.SETabPush, SoundIDWork.SEPopupDelete, SoundIDWork.SEBoxKeyOpen, SoundIDWork.SEBoxOpen,
        SoundIDWork.SEDeckChange01, SoundIDWork.SELevelUp01, SoundIDWork.SEGaugeUp, SoundIDWork.SECharacterChange, SoundIDWork.SEPushNGButton,
    ];

    /// <summary>The talk of the visit's lecture; 0 when the lecture has none.</summary>
    public int TutorialLoadPath { get; private set; }

    /// <summary>The league answer reported PVP closed for maintenance.</summary>
    public bool IsStop { get; private set; }

    /// <summary>A first-visit lecture runs on this visit.</summary>
    public bool IsTutorial { get; private set; }

    /// <summary>This visit follows a finished PVP battle.</summary>
    public bool FromBattle { get; set; }

    /// <summary>The lecture step to run; 0 without one.</summary>
    public TutorialStatus Status { get; private set; }

    /// <summary>The lobby's loader; every viewer of the screen takes its pictures from it. Disposed with the context.</summary>
    public IAssetLoader? Assets { get; private set; }

    public PvpLeagueInfo? LeagueInfo { get; private set; }

    /// <summary>The treasure-box slots the server has, filled or empty; one slot view each.</summary>
    public int SlotCount { get; private set; }

    /// <summary>The selected fighter's decks in store order; the fighter change refills it.</summary>
    public List<Owned.Deck> SelectDeckList { get; private set; } = [];

    /// <summary>The fighters whose name and icon pictures the loader holds since the preload.</summary>
    public List<int> CharacterLoadedList { get; private set; } = [];

    public LoadSceneContext? LoadSceneContextData { get; set; }

    /// <summary>
    /// The skeleton a fighter's figure needs: the costume the player dressed it in, else its first costume; empty
    /// when the master has neither.
    /// </summary>
    public static string FigurePath(int characterId)
    {
        var costumeId = Owned.Character.Manager.Get(characterId)?.CostumeID is { } worn && CharacterCostumeMaster.Manager.Get(worn) is not null
            ? worn
            : CharacterStatusMaster.Manager.Get(characterId)?.InitCostumeID ?? 0;
        return CharacterCostumeMaster.Manager.Get(costumeId) is { } costume ? AssetPathGetting.GetBattleCharacter(costume.Spine) : string.Empty;
    }

    /// <summary>Queues the fighter's decks into <see cref="SelectDeckList"/> afresh, with each card's icon.</summary>
    public void FillDecks(int characterId)
    {
        SelectDeckList.Clear();
        foreach (var deck in Owned.Deck.Manager.GetAll().Where(deck => deck.CharacterID == characterId))
        {
            SelectDeckList.Add(deck);
            foreach (var card in deck.Cards.Where(card => card.SkillID != 0))
            {
                Assets?.Add(AssetPathGetting.GetSkillIcon(card.SkillID));
            }
        }
    }

    public IEnumerator Preload()
    {
        Assets?.Dispose();
        Assets = AssetManager.GetLoader();
        SelectDeckList = [];
        CharacterLoadedList = [];
        IsStop = false;
        var player = PlayerData.Manager.Get() ?? throw new InvalidOperationException("The PVP top needs a signed-in player.");
        var leagueCall = new GetPvpLeagueInfo { Request = { player_id = player.PlayerID } };
        yield return leagueCall.Call();
        if (leagueCall.Response?.game_status == FeatureClosed)
        {
            IsStop = true;
            yield break;
        }
        leagueCall.ThrowIfError(WebAPIExceptionType.NoError);
        var league = PvpLeagueInfo.From(leagueCall.Response?.league_info ?? throw Missing(leagueCall.Path, "league_info"));
        LeagueInfo = league;
        Assets.Add(AssetPathGetting.GetPVPLeagueImage(league.LeagueID));
        Assets.Add(AssetPathGetting.GetPVPLeagueName(league.LeagueID));
        if (LeagueChangeArt.Of(league) is { } change)
        {
            Assets.Add(AssetPathGetting.GetPVPLeagueName(change.FromLeague));
            yield return Ready(change.Sound);
        }
        Assets.Add(AssetPathGetting.GetPVPLeagueImage(1));

        var slotCall = new GetTreasureBoxSlot { Request = { player_id = player.PlayerID } };
        yield return slotCall.Call();
        slotCall.ThrowIfError(WebAPIExceptionType.NoError);
        var slots = slotCall.Response is { treasure_box_slot: not null } answered ? answered : throw Missing(slotCall.Path, "treasure_box_slot");
        Owned.TreasureBox.StoreFrom(slots);
        SlotCount = slots.treasure_box_slot?.Count ?? 0;
        foreach (var box in Owned.TreasureBox.Manager.GetAll())
        {
            Assets.Add(AssetPathGetting.GetPVPBoxName(box.Rarity));
        }
        foreach (var part in AssetPathGetting.PVPBoxParts)
        {
            Assets.Add(part);
        }
        // The fixed prizes' rarity badges, which the box window's layout names.
        Assets.Add(AssetPathGetting.SkillRarityBadges);

        foreach (var row in CharacterStatusMaster.Manager.GetAll())
        {
            Assets.Add(AssetPathGetting.GetCharacterSelectIcon(row.CharacterID));
            Assets.Add(AssetPathGetting.GetCharacterSelectIconName(row.CharacterID));
            Assets.Add(AssetPathGetting.GetCharacterSelectLockIcon(row.CharacterID));
        }
        var id = player.SelectedCharacterID;
        Assets.Add(AssetPathGetting.GetCharacterName(id));
        Assets.Add(FigurePath(id));
        Assets.Add(AssetPathGetting.GetCharacterIcon(id));
        CharacterLoadedList.Add(id);
        FillDecks(id);
        Assets.Add(AssetPathGetting.GetItemIcon(RewardData.GetCommonData(RewardData.CategoryType.SkillPoint, null, null).IconID));
        for (var result = 1; result <= BattleHistoryLines.ResultCount; result++)
        {
            Assets.Add(AssetPathGetting.GetPVPHistoryResult(result));
        }
        LoadSceneContextData?.SetAssets(Assets);
        yield return Assets.Load();
        Common.LayoutPictures.Use(SceneName, Assets);

        if (SoundManager.Current is { IsDestroyed: false })
        {
            yield return SoundManager.BGMPlayer.Ready([SoundIDWork.BGMVS]);
        }
        foreach (var sound in sounds)
        {
            yield return Ready(sound);
        }
        var lecture = PvpTopLecture.Route(player, World.Current.Registry.Get<TutorialManager>().PartsIDs ?? new TutorialPartsIDs(), World.Current.Registry.Get<TutorialManager>().TalkIDs ?? new TutorialTalkIDs(), FromBattle);
        (IsTutorial, Status, TutorialLoadPath) = (lecture.IsTutorial, lecture.Status, lecture.TalkId);
    }

    public void Dispose()
    {
        Common.LayoutPictures.Forget(SceneName, Assets);
        Assets?.Dispose();
        Assets = null;
    }

    private static IEnumerator Ready(string sound)
    {
        if (SoundManager.Current is { IsDestroyed: false })
        {
            yield return SoundManager.Ready(sound);
        }
    }

    private static InvalidDataException Missing(string path, string field) => new($"{path} answered without {field}.");
}
