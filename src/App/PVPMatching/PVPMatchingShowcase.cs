using System.Collections;
using Common.Tutorial;
using Engine;
using Engine.Scenes;
using Engine.UI;
using Navigation;
using WebAPI;

namespace App.PVPMatching;

/// <summary>
/// The road to a PVP match against the game server of the settings (a stand-in server, GAME_SERVER_ROOT): signs a new
/// player in on this device, fetches its fighters, names it as the tutorial would, marks it past the PVP top's lectures and the tutorial's first match
/// against a bot (on the server, so the step string the result screen fetches again keeps them; the tutorial road
/// plays them) and opens the PVP top, whose battle button opens the matching screen. Opened with "--scene PvpMatching"; a second instance (with a GAME_DATA_ROOT of its own,
/// against the same server) is a rival to meet.
/// </summary>
public sealed class PVPMatchingShowcase : Component
{
    public const string SceneName = "PvpMatching";

    public const string StepsNotRecorded = "チュートリアルの進行を記録できませんでした";

    /// <summary>The name the showcase's player goes by, as the tutorial's name input would have registered one.</summary>
    public const string PlayerName = "見学者";

    /// <summary>The PVP top's lectures, before and after the first match, and that match itself.</summary>
    private static readonly TutorialStatus[] pastSteps =
    [
        TutorialStatus.PVPTopDescription, TutorialStatus.BattleWin, TutorialStatus.LoseDescription,
        TutorialStatus.BoxUnlock, TutorialStatus.BoxOpen, TutorialStatus.BoxQuickOpen, TutorialStatus.PVPTop,
    ];

    private Text? status;

    public static void Build(Scene scene)
    {
        var (root, label) = ShowcaseSignIn.CreateScreen(SceneName);
        root.AddComponent<PVPMatchingShowcase>().status = label;
    }

    protected override void Start() => StartCoroutine(SignInAndOpen());

    private IEnumerator SignInAndOpen()
    {
        var signIn = new ShowcaseSignIn();
        yield return signIn.Run(nameof(PVPMatching), text => status?.Content = text);
        if (signIn.Failure is not null || Data.PlayerData.Manager.Get() is not { } player)
        {
            yield break;
        }
        var fighters = new GetCharacterList { Request = { player_id = player.PlayerID } };
        yield return fighters.Call();
        Data.Player.RecordTables.Replace(
            Data.Player.Character.Manager,
            Data.Player.RecordKey.Entries(fighters.Response?.character_list).Select(entry => Data.Player.Character.CreateFrom(entry.Id, entry.Data)));
        var naming = new RegisterPlayerName { Request = { player_id = player.PlayerID, player_name = PlayerName } };
        yield return naming.Call();
        if (naming.Error is not null)
        {
            Log.Warning($"[{nameof(PVPMatchingShowcase)}] no name: {naming.Error.Message}");
            status?.Content = StepsNotRecorded;
            yield break;
        }
        player.Name = PlayerName;
        // The showcase is the match: no lecture stands in its way, before a battle or after one.
        foreach (var step in pastSteps)
        {
            var report = new UpdateTutorialStatus { Request = { player_id = player.PlayerID, tutorial_id = (int)step } };
            yield return report.Call();
            if (report.Response is not { error_code: 0, tutorial_status: { } steps })
            {
                Log.Warning($"[{nameof(PVPMatchingShowcase)}] step {step} not recorded: {report.Error?.Message}");
                status?.Content = StepsNotRecorded;
                yield break;
            }
            player.TutorialStatus = steps;
        }
        SceneRoutes.ThroughLoading(PVPTopSceneContext.SceneName, new PVPTopSceneContext());
    }
}
