using Data;
using Engine;
using Engine.Automation;
using Navigation;
using StandIn.Players;

namespace StandIn.Tests.Support;

/// <summary>
/// A headless client on the PVP top against the stand-in for the deck pop-up's build-up lecture: a new player past
/// every lecture but the card build-up (step 23) and the rank-up help (27), owning fighters 100001 and 100002, with
/// the PVP top open. The lecture works on fighter 100001's deck 1, whose card 101001 can be levelled up.
/// </summary>
public sealed class PVPDeckRig : IDisposable
{
    public const int Vorn = 100001;
    public const int Other = 100002;
    public const int ReadyCard = 101001;
    public const string StepPath = "player/update_tutorial_status.php";
    public const string FighterPath = "character/alter_select_character.php";

    public PVPDeckRig()
    {
        Server = StandInHost.Start(buildAssets: true);
        Matching = new MatchingClient(Server);
        Driver = new GameDriver(Client.Host);
        Server.Service<PlayerDatabase>().InTransaction(connection => Server.Service<RewardGrants>().GiveFighter(connection, PlayerId, Other, 0));
        var steps = Enumerable.Range(1, TutorialSteps.LastTutorialStep).Where(step => step is not (23 or 27))
            .Aggregate(new string('0', TutorialSteps.LastTutorialStep), TutorialSteps.Mark);
        Server.Service<PlayerDatabase>().InTransaction(connection => PlayerDatabase.Execute(
            connection, "UPDATE player_state SET tutorial_status = $s WHERE player_id = $p", ("$s", steps), ("$p", PlayerId)));
        PlayerData.Manager.Get()!.TutorialStatus = steps;
    }

    public StandInHost Server { get; }

    public MatchingClient Matching { get; }

    public ClientRig Client => Matching.Client;

    public int PlayerId => Matching.PlayerId;

    public GameDriver Driver { get; }

    public static PVPTop.PVPTopScene Screen => GameObject.FindObjectOfType<PVPTop.PVPTopScene>() ?? throw new InvalidOperationException("The PVP top is not open.");

    public static CommonUI.DeckSelect.DeckViewer Deck => Screen.DeckViewer!;

    public static CommonUI.DeckSelect.TutorialBuildUpViewer Lecture => Deck.TutorialViewer!;

    public int Posted() => Client.Clients.Attempts.Count;

    /// <summary>Opens the PVP top through the loading screen and waits until it takes touches.</summary>
    public void Open()
    {
        Holdings.Reload(Client, PlayerId);
        SceneRoutes.ThroughLoading(PVPTopSceneContext.SceneName, new PVPTopSceneContext());
        Client.StepUntil(() => (GameObject.FindObjectOfType<PVPTop.PVPTopScene>()?.Context is not null && GameObject.FindObjectOfType<Load.LoadScene>() is null) || Client.Errors.Count > 0);
        Assert.Empty(Client.Errors);
        Client.StepFrames(2);
    }

    /// <summary>Taps the deck button and waits until the pop-up's opening (and any lecture's loading) is over.</summary>
    public void OpenDeck()
    {
        Tap(Driver.Find("PVPTopScene/Actions/Deck"));
        Client.StepUntil(() => (Deck.GameObject.ActiveSelf && !Deck.WaitLoad) || Client.Errors.Count > 0);
        Assert.Empty(Client.Errors);
    }

    public void Select(int fighter)
    {
        Server.Service<PlayerDatabase>().InTransaction(connection => PlayerDatabase.Execute(
            connection, "UPDATE player_state SET select_chara_id = $c WHERE player_id = $p", ("$c", fighter), ("$p", PlayerId)));
        PlayerData.Manager.Get()!.SelectedCharacterID = fighter;
    }

    public void SetRank(int rank)
    {
        var exp = global::Data.Master.UserRankMaster.Manager.Get(rank)!.Exp;
        Server.Service<PlayerDatabase>().InTransaction(connection => PlayerDatabase.Execute(
            connection, "UPDATE player_state SET level = $l, exp = $e WHERE player_id = $p", ("$l", rank), ("$e", exp), ("$p", PlayerId)));
        (PlayerData.Manager.Get()!.Level, PlayerData.Manager.Get()!.Exp) = (rank, exp);
    }

    public void Tap(GameObject target) => Driver.Tap(GameDriver.CenterOf(target));

    public List<int> StepsSent(int first) =>
        [.. Client.Clients.Attempts.Skip(first).Where(attempt => attempt.Url.EndsWith(StepPath, StringComparison.Ordinal))
            .Select(attempt => MessagePack.MessagePackSerializer.Deserialize<Dictionary<string, object?>>(attempt.Body)["tutorial_id"])
            .Select(id => Convert.ToInt32(id, System.Globalization.CultureInfo.InvariantCulture))];

    public void Dispose()
    {
        Matching.Dispose();
        Server.Dispose();
    }
}
