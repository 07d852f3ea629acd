using System.Collections;
using Data;
using Engine;
using Orvik.SceneManagement;
using PVPTop.Data;
using WebAPI;

namespace CommonUI.Stubs;

/// <summary>
/// The stand-in of the PVP top until the lobby is built: its battle button fetches the player's league and changes
/// straight to the matching screen, as the lobby's battle button does.
/// </summary>
public sealed class StubPvpTopScene : Component, IScene<PVPTopSceneContext>, IStubScene
{
    public const string BattleLabel = "対戦開始";

    private bool starting;

    public PVPTopSceneContext? Context { get; private set; }

    ISceneContext? IStubScene.Context => Context;

    public void Initialize(PVPTopSceneContext context) => Context = context;

    /// <summary>The battle button: once the league is known, the matching screen.</summary>
    public void StartMatching()
    {
        if (!starting)
        {
            starting = true;
            StartCoroutine(ToMatching());
        }
    }

    private static IEnumerator ToMatching()
    {
        var league = new PvpLeagueInfo { LeagueID = 1 };
        if (PlayerData.Manager.Get() is { } player)
        {
            var call = new GetPvpLeagueInfo { Request = { player_id = player.PlayerID } };
            yield return call.Call();
            league = PvpLeagueInfo.From(call.Response?.league_info);
        }
        SceneRoutes.Directly(PVPMatchingSceneContext.SceneName, new PVPMatchingSceneContext { LeagueInfo = league });
    }
}
