using Battle.Controllers;
using Battle.Data;
using Battle.Practice;
using BattleHarness;
using Common;
using Engine;
using PVPBase.Data;
using PVPBase.InGameNet;
using PVPBattle.Phases;
using R3;
using WebAPI;

namespace StandIn.Tests.Support;

/// <summary>
/// One client of a PVP battle in the harness: its stack's connection and messaging under the PVP phase controller,
/// a headless battle on the sample masters with the two fighters seen from its side (the gauges filled by blows
/// alone, so both copies can be compared), a finger for its markers and what it holds at each phase's end.
/// </summary>
public sealed class PVPBattleSide : IDisposable
{
    private readonly HashSet<EchoPayload> seen = new(ReferenceEqualityComparer.Instance);
    private readonly IDisposable watch;
    private IDisposable? finger;
    private bool isKilled;

    internal PVPBattleSide(PVPSide stack, PVPFighter own, PVPFighter rival, int rivalId, RandomSource rules)
    {
        Stack = stack;
        var answer = Answer(own, rival, rivalId);
        var isHost = stack.Net.IsHost;
        stack.Net.RivalID = rivalId;
        Env.Stage.ShareData.BattleType = BattleType.PVP;
        Env.Stage.StageType = StageType.Normal;
        Env.Player.SetPVPPlayerParams(PlayerFighterSource.FromPVPPlayer(answer), PlayerFighterSource.FromPVPRival(answer), isHost);
        Env.SetRoundData(answer, isHost);
        Env.Deck.Parse(new PracticeFighterData { DeckData = [.. PVPBattlePair.Deck.Select(id => new PracticeSkillData { SkillID = id, Level = 1 })] });
        Controller = new PVPPhaseController { Net = stack.Net, InGameNet = stack.Messaging };
        Battle = new HeadlessBattle(Env, rules, controller: Controller);
        Controller.OnStartPhase.AddListener(Started.Add);
        Controller.OnEndPhase.AddListener(phase => Ends.Add(new PVPPhaseEnd(phase.GetType().Name, Controller.IsByPlayer,
            Env.Player.Params.CurrentHP.Value, Rival.Params.CurrentHP.Value, Env.Player.Params.SP.Value, Rival.Params.SP.Value,
            Battle.Hub.Timer.RemainderTime?.Value ?? -1f, StatusOf(Env.Player), StatusOf(Rival))));
        watch = Observable.EveryUpdate().Subscribe(_ =>
        {
            // A clash gives the charge back when it ends; the harness keeps it off.
            Env.Player.AutoChargeEnabled = Rival.AutoChargeEnabled = false;
            foreach (var payload in stack.Messaging.Inbox.Where(seen.Add))
            {
                Received.Add((EchoTag)payload.EchoTag);
                Payloads.Add(payload);
            }
        });
    }

    public PVPSide Stack { get; }

    public PVPBattleEnvironment Env { get; } = new();

    public PVPPhaseController Controller { get; }

    public HeadlessBattle Battle { get; }

    public Fighter Rival => Env.RoundData[0].Enemy;

    /// <summary>Every phase begun, in order.</summary>
    public List<Battle.Phases.Phase> Started { get; } = [];

    /// <summary>What the client held at each phase's end, in order.</summary>
    public List<PVPPhaseEnd> Ends { get; } = [];

    /// <summary>The tags of the peer messages that reached the client, in order of arrival.</summary>
    public List<EchoTag> Received { get; } = [];

    /// <summary>The peer messages that reached the client, in order of arrival.</summary>
    public List<EchoPayload> Payloads { get; } = [];

    /// <summary>The phases this client chose or took next, as started after the first.</summary>
    public IEnumerable<string> PhaseNames => Started.Select(phase => phase.GetType().Name);

    /// <summary>The player presses every marker at its ideal moment, or follows the script when one is given.</summary>
    public void Strike(IEnumerable<FingerMove>? script = null)
    {
        finger?.Dispose();
        finger = script is null ? Battle.AutoTap() : new ScriptedFinger([Battle.Markers], Battle.Rush, script);
    }

    /// <summary>From now on the player taps the next rush at these moments, in seconds from its window's opening, and touches no marker.</summary>
    public void TapRush(params float[] taps)
    {
        finger?.Dispose();
        finger = new ScriptedFinger([Battle.Markers], Battle.Rush, [], [taps]);
    }

    /// <summary>Runs <paramref name="action"/> once, when the client's first phase of that name starts.</summary>
    public void OnFirst(string phaseName, Action action)
    {
        var done = false;
        Controller.OnStartPhase.AddListener(phase =>
        {
            if (!done && phase.GetType().Name == phaseName)
            {
                done = true;
                action();
            }
        });
    }

    /// <summary>Arms the watchdog and the heartbeat, then starts the battle.</summary>
    public void Start()
    {
        Stack.Messaging.Start();
        Battle.Hub.Start();
    }

    /// <summary>The client dies as a crashed app does: its battle stops and its socket closes without a word.</summary>
    public void Kill()
    {
        Dispose();
        Stack.Dispose();
    }

    public void Dispose()
    {
        if (isKilled)
        {
            return;
        }
        isKilled = true;
        finger?.Dispose();
        watch.Dispose();
        Battle.Dispose();
    }

    /// <summary>The fighter's statuses as text, one "type value turns" per entry, so two copies can be compared.</summary>
    private static string StatusOf(Fighter fighter) =>
        string.Join(", ", fighter.Params.Status.GetInterruptStatusDatas().Select(entry => $"{entry.Type} {entry.Data.Value:0.###} {entry.Data.RemainderTurn}"));

    private static GetFriendList.Skill Card(int slot) => new() { id = PVPBattlePair.Deck[slot], level = 1 };

    private static BeginPvpBattle.ResponseParams Answer(PVPFighter own, PVPFighter rival, int rivalId) => new()
    {
        rival_id = rivalId == 0 ? null : rivalId,
        player_character_info = new BeginPvpBattle.PlayerCharacterInfo
        {
            character_id = PVPFighter.CharacterId, character_level = own.Level, hit_point = own.HitPoint, attack = own.Attack,
            defense = own.Defense, speed = own.Speed, costume_id = PVPFighter.CostumeId,
        },
        rival_character_info = new BeginPvpBattle.RivalCharacterInfo
        {
            character_id = PVPFighter.CharacterId, character_level = rival.Level, hit_point = rival.HitPoint, attack = rival.Attack,
            defense = rival.Defense, speed = rival.Speed, costume_id = PVPFighter.CostumeId,
        },
        rival_deck_info = new GetFriendList.DeckData
        {
            skill_1 = Card(0), skill_2 = Card(1), skill_3 = Card(2), skill_4 = Card(3), skill_5 = Card(4), skill_6 = Card(5), skill_7 = Card(6),
        },
        player_rank = 1,
        rival_rank = 1,
    };
}
