using System.Collections;
using CommonUI;
using Engine;
using Engine.Scenes;
using Engine.UI;
using WebAPI;

namespace App.PvpMatching;

/// <summary>
/// The road to a PVP match against the game server of the settings (a stand-in server, GAME_SERVER_ROOT): signs a new
/// player in on this device, fetches its fighters, lets it past the lobby's opening lecture and the tutorial's first match against a bot (on this
/// device only; the tutorial road plays them) and opens the PVP top, whose battle button opens the matching screen. Opened with "--scene PvpMatching"; a second instance (with a
/// GAME_DATA_ROOT of its own, against the same server) is a rival to meet.
/// </summary>
public sealed class PvpMatchingShowcase : Component
{
    public const string SceneName = "PvpMatching";

    private Text? status;

    public static void Build(Scene scene)
    {
        var (root, label) = ShowcaseSignIn.CreateScreen(SceneName);
        root.AddComponent<PvpMatchingShowcase>().status = label;
    }

    protected override void Start() => StartCoroutine(SignInAndOpen());

    private IEnumerator SignInAndOpen()
    {
        var signIn = new ShowcaseSignIn();
        yield return signIn.Run(nameof(PvpMatching), text => status?.Content = text);
        if (signIn.Failure is not null || Data.PlayerData.Manager.Get() is not { } player)
        {
            yield break;
        }
        var fighters = new GetCharacterList { Request = { player_id = player.PlayerID } };
        yield return fighters.Call();
        Data.Player.RecordTables.Replace(
            Data.Player.Character.Manager,
            Data.Player.RecordKey.Entries(fighters.Response?.character_list).Select(entry => Data.Player.Character.CreateFrom(entry.Id, entry.Data)));
        // Past the lobby's opening lecture and the first match, which the tutorial road plays.
        player.TutorialStatus = string.Concat((player.TutorialStatus ?? string.Empty).PadRight((int)TutorialStatus.BattleWin, '0')
            .Select((step, index) => index is (int)TutorialStatus.PVPTopDescription - 1 or (int)TutorialStatus.BattleWin - 1 ? '1' : step));
        SceneRoutes.ThroughLoading(PVPTopSceneContext.SceneName, new PVPTopSceneContext());
    }
}
