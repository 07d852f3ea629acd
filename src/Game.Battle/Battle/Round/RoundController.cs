using Battle.Controllers;
using Battle.Interface;
using Battle.Phases;
using Engine.UI;

namespace Battle.Round;

/// <summary>
/// The rounds of a battle: makes each round's enemy the current one, announces every round start, moves on when a
/// round is won and turns the finished battle into the hub's win or loss. Each round's enemy AI wakes with its
/// round.
/// </summary>
public sealed class RoundController : IDisposable
{
    private BattleManager? manager;

    /// <summary>Raised each time a round becomes the current one.</summary>
    public UIEvent OnStartRound { get; } = new();

    /// <summary>The current round, from 0.</summary>
    public int CurrentRound { get; private set; }

    public int RoundCount => Env.RoundData.Count;

    public bool IsFinalRound => CurrentRound + 1 == RoundCount;

    private BattleManager Manager => manager ?? throw new InvalidOperationException("The round controller is not initialised.");

    private IBattleEnvironment Env => Manager.Env;

    public void Initialize(BattleManager manager)
    {
        this.manager = manager;
        foreach (var round in Env.RoundData)
        {
            round.Enemy.Initialize(manager);
            round.Enemy.Spine?.Transform.GameObject.SetActive(false);
            round.EnemyAI.Initialize(manager, round.Enemy);
        }
        SetCurrentRoundData();
        Env.Player.Params.Status.Mnd.OnChange.AddListener(SetMindInfluence);
        OnStartRound.AddListener(StartRound);
    }

    /// <summary>Shows the current enemy, announces its round and begins the first phase.</summary>
    public void Start()
    {
        Env.Enemy?.Spine?.Transform.GameObject.SetActive(true);
        OnStartRound.Invoke();
        Manager.Phase.Start();
    }

    /// <summary>Moves to the next round; nothing on the final one.</summary>
    public void Next()
    {
        if (IsFinalRound)
        {
            return;
        }
        Env.Enemy?.Params.Status.Dispose();
        CurrentRound++;
        SetCurrentRoundData();
        OnStartRound.Invoke();
        if (Manager.Phase is PhaseController controller)
        {
            controller.RoundStart();
        }
    }

    /// <summary>Jumps to a saved round: the enemies before it are down. A round out of range changes nothing.</summary>
    public void SetRound(int round)
    {
        if (round < 0 || round >= RoundCount)
        {
            return;
        }
        foreach (var earlier in Env.RoundData.Take(round))
        {
            earlier.Enemy.Params.CurrentHP.Value = 0;
        }
        CurrentRound = round;
        SetCurrentRoundData();
        OnStartRound.Invoke();
    }

    /// <summary>After an end phase the battle is won or lost; after a round end the next round begins.</summary>
    public void End(Phase phase)
    {
        if (phase is IEndPhase end)
        {
            if (end.IsWin)
            {
                Manager.End();
            }
            else
            {
                Manager.Retire();
            }
            return;
        }
        Next();
    }

    /// <summary>Makes the current round's enemy and enemy AI the environment's, when the round exists.</summary>
    public void SetCurrentRoundData()
    {
        if (CurrentRound >= 0 && CurrentRound < RoundCount)
        {
            Env.Enemy = Env.RoundData[CurrentRound].Enemy;
            Env.EnemyAI = Env.RoundData[CurrentRound].EnemyAI;
        }
    }

    /// <summary>Sets both fighters' mind-influence rates, each against the other's mind.</summary>
    public void SetMindInfluence()
    {
        if (Env.Enemy is not { } enemy)
        {
            return;
        }
        var player = Env.Player.Params;
        player.SetMindInfluenceRate(Manager.Settings, enemy.Params.GetMnd());
        enemy.Params.SetMindInfluenceRate(Manager.Settings, player.GetMnd());
    }

    public void Dispose() => OnStartRound.RemoveAllListeners();

    /// <summary>Both fighters charge afresh, the player's missed markers are forgotten, the enemy's mind wakes and the minds are weighed.</summary>
    private void StartRound()
    {
        Env.Player.SetAutoCharge();
        Env.Player.Params.MarkerMissCount = 0;
        Env.Enemy?.SetAutoCharge();
        Env.EnemyAI?.OnStartRoundAction();
        SetMindInfluence();
        Env.Enemy?.Params.Status.Mnd.OnChange.AddListener(SetMindInfluence);
    }
}
