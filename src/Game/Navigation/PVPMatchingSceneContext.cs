using System.Collections;
using Common;
using Common.Data;
using CommonUI;
using Data;
using Data.Master;
using Navigation;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using Orvik.Sound;
using PVPBase.Net;
using PVPTop.Data;
using Sound.Data;
using WebAPI;

namespace Navigation;

/// <summary>
/// The matching screen's context: stores the selected fighter and its deck with the server, enters the player for
/// matching (the PVP token and the matching server), and loads the fighter's matching background and the league's
/// name. With PVP closed it opens the maintenance dialog, whose OK leads back to the PVP top, and the screen stays still.
/// </summary>
public sealed class PVPMatchingSceneContext : ISceneContext
{
    public const string SceneName = "PVPMatchingScene";

    private const int FeatureClosed = 2;

    /// <summary>The deck of a fighter whose record the store does not hold.</summary>
    private const int FirstDeck = 1;

    private static readonly string[] sounds = [SoundIDWork.SEMatchingWait, SoundIDWork.SEMatchingFind, SoundIDWork.SECancel];

    public IAssetLoader? Assets { get; private set; }

    public PvpLeagueInfo LeagueInfo { get; set; } = new() { LeagueID = 1 };

    /// <summary>The PVP token of the standby answer.</summary>
    public string APIToken { get; set; } = string.Empty;

    /// <summary>The standby answer's match point.</summary>
    public int MatchPoint { get; set; }

    public StandbyPvpBattle.ResponseParams? StandbyData { get; private set; }

    public NetManager? Net { get; private set; } = new();

    public bool IsStop { get; private set; }

    /// <summary>The matching background's path: named by the skeleton of the fighter's first costume.</summary>
    public static string BackgroundPath(int characterId)
    {
        var costume = CharacterStatusMaster.Manager.Get(characterId) is { } status ? CharacterCostumeMaster.Manager.Get(status.InitCostumeID) : null;
        return costume is null ? string.Empty : AssetPathGetting.GetPVPMatchingBg(costume.Spine);
    }

    public IEnumerator Preload()
    {
        IsStop = false;
        var player = PlayerData.Manager.Get() ?? throw new InvalidOperationException("The matching screen needs a signed-in player.");
        var fighter = player.SelectedCharacterID;
        var deck = Data.Player.Character.Manager.Get(fighter)?.DeckID ?? FirstDeck;
        Assets?.Dispose();
        Assets = AssetManager.GetLoader();
        Assets.Add(BackgroundPath(fighter));
        Assets.Add(AssetPathGetting.GetPVPLeagueName(LeagueInfo.LeagueID));
        yield return Assets.Load();
        yield return new AlterSelectCharacter { Request = { player_id = player.PlayerID, character_id = fighter } }.Call();
        yield return new AlterSelectDeck { Request = { player_id = player.PlayerID, character_id = fighter, deck_id = deck } }.Call();
        var standby = new StandbyPvpBattle { Request = { player_id = player.PlayerID, character_id = fighter, deck_id = deck } };
        yield return standby.Call();
        var answer = standby.Response;
        if (answer?.game_status == FeatureClosed)
        {
            IsStop = true;
            DialogOpenHelper.OpenMaintenanceErrorDialog(() => SceneRoutes.ThroughLoading(PVPTopSceneContext.SceneName, new PVPTopSceneContext()));
            yield break;
        }
        if (SoundManager.Current is { IsDestroyed: false })
        {
            foreach (var sound in sounds)
            {
                yield return SoundManager.Ready(sound);
            }
        }
        APIToken = answer?.pvp_token ?? string.Empty;
        StandbyData = answer;
        MatchPoint = answer?.match_point ?? 0;
        if (Net is not null)
        {
            Net.ServerAddress = answer?.maching_server ?? string.Empty;
            Net.ServerPort = answer?.port ?? 0;
        }
        yield return null;
    }

    public void Dispose()
    {
        Assets?.Dispose();
        Assets = null;
        Net?.Dispose();
        Net = null;
    }
}
