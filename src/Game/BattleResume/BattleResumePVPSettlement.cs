using System.Collections;
using Common;
using Common.BattleResult;
using Data;
using Data.Master;
using Engine;
using Engine.Device;
using Navigation;
using Orvik.SceneManagement;
using PVPBase.Data;
using WebAPI;

namespace BattleResume;

/// <summary>
/// Settles a PVP battle the app left unfinished: the outcome saved on the device is reported with the PVP finish;
/// without a saved outcome that yields a record, the outcome is asked of the server with the PVP finish of the begun
/// battle's token, room and rival (the server settles it by what the game server was told, not by the claim), taken
/// from the device's record of the begun battle or, with that lost too, from the server's unfinished-battle call; when
/// neither knows the battle it is given up with the force-quit.
/// Either way the server's answer goes to <c>show</c>, the result screen over the resume screen, whose close goes
/// home. The saved outcome leaves the device only once the server took it.
/// </summary>
public static class BattleResumePVPSettlement
{
    /// <summary>Filled slots from which a won battle's box shows as the rarity-1 box.</summary>
    public const int MaxTreasureCount = 4;

    /// <summary>1 when this device hosted the battle; a missing key counts as host.</summary>
    public const string HostKey = "pvp_is_host";

    public const string InfoText = "PVP対戦";

    /// <summary>Settles from the device's saved outcome when it yields one, else by asking the server, else by force-quit.</summary>
    public static IEnumerator CallPVPResult(IPVPResultCache cache, Preferences preferences, Func<ResultAssetsData, ResultData, IEnumerator> show)
    {
        ArgumentNullException.ThrowIfNull(cache);
        ArgumentNullException.ThrowIfNull(preferences);
        // Read first: a damaged result is removed together with it.
        var match = cache.Match();
        if (cache.Exists() && Load(cache) is { } saved)
        {
            yield return CallPVPResultFromCache(saved, cache, preferences, show);
            yield break;
        }
        if (match is not { Token.Length: > 0 })
        {
            var unfinished = new GetUnfinishedPvpBattle { Request = { player_id = PlayerData.Manager.Get()?.PlayerID ?? 0 } };
            yield return unfinished.Call();
            if (unfinished.Error is not null)
            {
                SceneController.OnError.Invoke(unfinished.Error);
                yield break;
            }
            if (unfinished.Response is { player_pvp_token.Length: > 0 } open)
            {
                match = new DataCacheManager.CacheData { Token = open.player_pvp_token, RoomId = open.room_id, RivalId = open.rival_id };
            }
        }
        if (match is { Token.Length: > 0 })
        {
            Log.Warning("[BattleResumeScene] The server is asked for the outcome of the battle whose saved result was lost.");
            yield return CallPVPResultFromCache(AskedOutcome(match), cache, preferences, show);
            yield break;
        }
        var call = new ForceQuitPvpBattle { Request = { player_id = PlayerData.Manager.Get()?.PlayerID ?? 0 } };
        var connecting = CommonModule.ShowConnecting();
        try
        {
            yield return call.Call();
            var isHost = TakeHostFlag(preferences);
            if (call.Error is not null || call.Response is not { } answer)
            {
                SceneController.OnError.Invoke(call.Error ?? new InvalidDataException($"{call.Path} answered nothing."));
                yield break;
            }
            if (answer.ranking_info is { skill_point: > 0 } ranking && PlayerData.Manager.Get() is { } player)
            {
                player.SkillPoint += ranking.skill_point;
            }
            var (assets, result) = ForceQuitResult(answer, isHost);
            yield return show(assets, result);
        }
        finally
        {
            connecting.Dispose();
        }
    }

    /// <summary>Reports the saved outcome; after the server took it the outcome is cleared and the rival remembered.</summary>
    public static IEnumerator CallPVPResultFromCache(DataCacheManager.CacheData saved, IPVPResultCache cache, Preferences preferences, Func<ResultAssetsData, ResultData, IEnumerator> show)
    {
        ArgumentNullException.ThrowIfNull(saved);
        var call = new FinishPvpBattle();
        FinishPvpBattleData.FillResend(call.Request, saved);
        call.Request.player_id = PlayerData.Manager.Get()?.PlayerID ?? 0;
        FinishPvpBattle.ResultInfo? taken = null;
        var connecting = CommonModule.ShowConnecting();
        try
        {
            yield return PVPResultReport.Send(call, cache, preferences, answer => taken = answer);
            var isHost = TakeHostFlag(preferences);
            if (taken is null)
            {
                yield break;
            }
            var (assets, result) = FinishResult(taken, saved, isHost);
            yield return show(assets, result);
        }
        finally
        {
            connecting.Dispose();
        }
    }

    /// <summary>
    /// A report that leaves the outcome to the server: the begun battle's token, room and rival with the claim the
    /// server accepts from anyone (a loss), and no hit points to show.
    /// </summary>
    public static DataCacheManager.CacheData AskedOutcome(DataCacheManager.CacheData match)
    {
        ArgumentNullException.ThrowIfNull(match);
        var asked = FinishPvpBattleData.Outcome(match.Token, match.RoomId, PlayerData.Manager.Get()?.PlayerID ?? 0, match.RivalId, isWin: false, 0f, new Battle.Data.BattleRecord());
        asked.WinnerBaseHP = -1f;
        asked.WinnerRemainderHP = -1f;
        return asked;
    }

    /// <summary>The result of a given-up battle: a loss without HP, the server's ranking.</summary>
    public static (ResultAssetsData Assets, ResultData Result) ForceQuitResult(ForceQuitPvpBattle.ResponseParams answer, bool isHost)
    {
        ArgumentNullException.ThrowIfNull(answer);
        var assets = new ResultAssetsData();
        var result = new ResultData { Type = ResultType.PVPForceQuit };
        result.FinishBattleData.ForceQuitPVPResult = answer;
        Dress(assets, result, PVPResultCostumes.Fighter(answer.player_info?.character_data) ?? PVPResultCostumes.Player(0), PVPResultCostumes.Fighter(answer.rival_info?.character_data), isHost);
        result.FinishSkillData.FinishSkillName = string.Empty;
        assets.IsWin = false;
        result.TitleData.IsWin = false;
        result.TitleData.WinnerBaseHP = -1f;
        result.TitleData.WinnerRemainderHP = -1f;
        return (assets, result);
    }

    /// <summary>The result of a reported outcome: the server's verdict, the saved record's numbers, the box of full slots.</summary>
    public static (ResultAssetsData Assets, ResultData Result) FinishResult(FinishPvpBattle.ResultInfo answer, DataCacheManager.CacheData saved, bool isHost)
    {
        ArgumentNullException.ThrowIfNull(answer);
        ArgumentNullException.ThrowIfNull(saved);
        var assets = new ResultAssetsData();
        var result = new ResultData { Type = ResultType.PVPBattle };
        result.FinishBattleData.PVPResult = answer;
        Dress(assets, result, PVPResultCostumes.Player(saved.PlayerCostumeId), PVPResultCostumes.Fighter(answer.rival_info?.character_data), isHost);
        result.FinishSkillData.FinishSkillName = saved.FinishSkillName;
        var isWin = PVPResultReading.IsWin(answer);
        assets.IsWin = isWin;
        result.TitleData.IsWin = isWin;
        result.TitleData.WinnerBaseHP = saved.WinnerBaseHP;
        result.TitleData.WinnerRemainderHP = saved.WinnerRemainderHP;
        result.MarkerData.ExcellentCount = saved.ExcellentCount;
        result.MarkerData.GreatCount = saved.GreatCount;
        result.MarkerData.GoodCount = saved.GoodCount;
        result.MarkerData.MissCount = saved.MissCount;
        if (isWin && answer.treasure_box_slot is { } slots && slots.Values.Count(slot => slot is not null) >= MaxTreasureCount)
        {
            assets.GettingTreasureBoxRarity = 1;
        }
        return (assets, result);
    }

    /// <summary>
    /// Both fighters by costume; when they are one character the guest's wears the second colours; a rival without a
    /// known costume is left out, and the player stands alone.
    /// </summary>
    /// <exception cref="InvalidDataException">The master data holds no costume of the player's fighter.</exception>
    private static void Dress(ResultAssetsData assets, ResultData result, CharacterCostumeMaster? player, CharacterCostumeMaster? rival, bool isHost)
    {
        if (player is null)
        {
            throw new InvalidDataException($"The master data holds no costume of the player's fighter {PlayerData.Manager.Get()?.SelectedCharacterID ?? 0}.");
        }
        var sameCharacter = rival is not null && player.CharacterID == rival.CharacterID;
        var characters = result.CharacterData;
        characters.IsPlayerColor2P = !isHost && sameCharacter;
        characters.IsEnemyColor2P = isHost && sameCharacter;
        characters.PlayerCostumeID = player.CostumeID;
        characters.EnemyCostumeID = rival?.CostumeID ?? ResultCharacterData.EmptyNumber;
        assets.PlayerCharacterName = characters.IsPlayerColor2P ? player.Spine2P : player.Spine;
        assets.EnemyCharacterName = (characters.IsEnemyColor2P ? rival?.Spine2P : rival?.Spine) ?? string.Empty;
        assets.GettingItemIDs.Add(CommonModule.ItemSettings.SkillPointItemIcon);
        result.StageData.IsBossStage = true;
        result.StageData.IsHard = false;
        result.StageData.InfoText = InfoText;
    }

    /// <summary>Whether this device hosted the battle; the key goes whatever the request's outcome.</summary>
    private static bool TakeHostFlag(Preferences preferences)
    {
        var isHost = !preferences.HasKey(HostKey) || preferences.GetInt(HostKey) == 1;
        preferences.DeleteKey(HostKey);
        preferences.Save();
        return isHost;
    }

    /// <summary>The saved outcome, or none when the file cannot be read; an unreadable file is removed.</summary>
    private static DataCacheManager.CacheData? Load(IPVPResultCache cache)
    {
        try
        {
            return cache.Load();
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or UnauthorizedAccessException or FormatException)
        {
            Log.Warning($"[BattleResumeScene] The saved PVP result cannot be read and is removed: {exception.Message}");
            cache.Clear();
            return null;
        }
    }

    /// <summary>The result screen added over the current screen, closed by <paramref name="onEnd"/>.</summary>
    public static IEnumerator ShowResult(ResultAssetsData assets, ResultData result, Action onEnd)
    {
        var context = new ResultSceneContext();
        context.Initialize(assets, result, onEnd);
        yield return SceneController.AddScene(ResultSceneContext.SceneName, context);
    }
}
