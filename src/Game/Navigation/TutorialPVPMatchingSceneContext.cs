using System.Collections;
using Common;
using Common.Data;
using CommonUI;
using Data;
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
/// The context of the first PVP match, against the tutorial's bot ("TutorialPVPMatchingScene"): loads the fighter's
/// matching picture and the league's name, stores fighter and deck with the server and stands the player by for the
/// PVP token and the matching server. A refused call throws, so the switcher raises the error event; with PVP closed
/// the maintenance dialog opens, whose OK leads back to the PVP top, and the screen stays still.
/// </summary>
public sealed class TutorialPVPMatchingSceneContext : ISceneContext
{
    public const string SceneName = "TutorialPVPMatchingScene";

    private const int FeatureClosed = 2;
    private const int FirstDeck = 1;

    private static readonly string[] sounds = [SoundIDWork.SEMatchingWait, SoundIDWork.SEMatchingFind, SoundIDWork.SECancel];

    public IAssetLoader? Assets { get; private set; }

    public PvpLeagueInfo LeagueInfo { get; set; } = new() { LeagueID = 1 };

    /// <summary>The PVP token of the standby answer.</summary>
    public string APIToken { get; private set; } = string.Empty;

    /// <summary>The standby answer's match point, kept for the record.</summary>
    public int MatchPoint { get; private set; }

    public StandbyPvpBattle.ResponseParams? StandbyData { get; private set; }

    public NetManager? Net { get; private set; } = new();

    public bool IsStop { get; private set; }

    public IEnumerator Preload()
    {
        var player = PlayerData.Manager.Get() ?? throw new InvalidOperationException("The tutorial match needs a signed-in player.");
        var fighter = player.SelectedCharacterID;
        var deck = Data.Player.Character.Manager.Get(fighter)?.DeckID ?? FirstDeck;
        Assets?.Dispose();
        Assets = AssetManager.GetLoader();
        Assets.Add(PVPMatchingSceneContext.BackgroundPath(fighter));
        Assets.Add(AssetPathGetting.GetPVPLeagueName(LeagueInfo.LeagueID));
        yield return Assets.Load();
        yield return Checked(new AlterSelectCharacter { Request = { player_id = player.PlayerID, character_id = fighter } });
        yield return Checked(new AlterSelectDeck { Request = { player_id = player.PlayerID, character_id = fighter, deck_id = deck } });
        var standby = new StandbyPvpBattle { Request = { player_id = player.PlayerID, character_id = fighter, deck_id = deck } };
        yield return standby.Call();
        var answer = standby.Response;
        if (answer?.game_status == FeatureClosed)
        {
            IsStop = true;
            DialogOpenHelper.OpenMaintenanceErrorDialog(() => SceneRoutes.ThroughLoading(PVPTopSceneContext.SceneName, new PVPTopSceneContext()));
            yield break;
        }
        if (standby.Error is { } error || answer is null)
        {
            throw standby.Error ?? new InvalidDataException($"{standby.Path} brought no answer.");
        }
        if (SoundManager.Current is { IsDestroyed: false })
        {
            foreach (var sound in sounds)
            {
                yield return SoundManager.Ready(sound);
            }
        }
        APIToken = answer.pvp_token ?? string.Empty;
        StandbyData = answer;
        Net?.ServerAddress = answer.maching_server ?? string.Empty;
        Net?.ServerPort = answer.port;
        MatchPoint = answer.match_point;
        yield return null;
    }

    public void Dispose()
    {
        Assets?.Dispose();
        Assets = null;
        Net?.Dispose();
        Net = null;
    }

    /// <summary>Runs the call; a refusal throws, so the switcher raises it.</summary>
    private static IEnumerator Checked<TRequest, TResponse>(Orvik.WebAPI.WebAPI<TRequest, TResponse> call)
        where TRequest : Orvik.WebAPI.RequestBase, new()
        where TResponse : Orvik.WebAPI.ResponseBase
    {
        yield return call.Call();
        if (call.Error is { } error)
        {
            throw error;
        }
    }
}
