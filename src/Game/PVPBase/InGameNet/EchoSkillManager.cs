using Battle.Controllers;
using Battle.Data;
using Engine;
using PVPBase.Net;
using R3;
using WebAPI;

namespace PVPBase.InGameNet;

/// <summary>
/// Carries both players' skill-card requests between the clients: the local player's new request is sent once and
/// raised, the rival's are taken one a frame and raised as battle cards. A rival request for a card its deck of the
/// battle-begin answer does not hold is dropped, as is a card a bot battle's rival never asks for over the network.
/// Against a bot the rival's requests come from the enemy AI.
/// </summary>
public sealed class EchoSkillManager : IDisposable
{
    private readonly BattleManager manager;
    private readonly InGameNetManager net;
    private readonly HashSet<(int SkillID, int Level)> rivalDeck;
    private readonly CompositeDisposable disposables = [];
    private CardData? lastOwn;
    private CardData? lastBot;

    /// <param name="rivalDeck">the rival's deck as the battle-begin answer gave it; none against a bot</param>
    public EchoSkillManager(BattleManager manager, InGameNetManager net, GetFriendList.DeckData? rivalDeck)
    {
        ArgumentNullException.ThrowIfNull(manager);
        ArgumentNullException.ThrowIfNull(net);
        this.manager = manager;
        this.net = net;
        this.rivalDeck = [];
        foreach (var slot in rivalDeck?.Slots() ?? [])
        {
            if (slot is { id: { } skillId })
            {
                this.rivalDeck.Add((skillId, slot.level ?? 0));
            }
        }
        disposables.Add(Observable.EveryUpdate().Subscribe(_ =>
        {
            if (Enabled)
            {
                WatchOwn();
                WatchRival();
            }
        }));
    }

    /// <summary>While false, neither side's requests are looked at; the rival's wait in the inbox.</summary>
    public bool Enabled { get; set; } = true;

    public CardData? Requested { get; set; }

    public CardData? EnemyRequested { get; set; }

    public event Action? OnRequest;

    public event Action? OnEnemyRequest;

    /// <summary>Against a bot: the enemy AI's every new card is the rival's request, whether or not the watches are enabled.</summary>
    public void ActivateBotBattle() => disposables.Add(Observable.EveryUpdate().Subscribe(_ =>
    {
        var card = manager.Env.EnemyAI?.Requested;
        if (card == lastBot)
        {
            return;
        }
        lastBot = card;
        if (card is not null)
        {
            EnemyRequested = card;
            OnEnemyRequest?.Invoke();
        }
    }));

    public void Dispose()
    {
        disposables.Dispose();
        OnRequest = null;
        OnEnemyRequest = null;
    }

    private void WatchOwn()
    {
        var card = manager.Skill.Requested;
        if (card == lastOwn)
        {
            return;
        }
        lastOwn = card;
        if (card is null)
        {
            return;
        }
        net.Send(EchoTag.SkillRequest, new SkillRequest { SkillID = card.SkillID, Level = card.Level });
        Requested = card;
        OnRequest?.Invoke();
    }

    private void WatchRival()
    {
        if (net.Pull<SkillRequest>(EchoTag.SkillRequest) is not { } request)
        {
            return;
        }
        if (!rivalDeck.Contains((request.SkillID, request.Level)))
        {
            Log.Error($"[EchoSkillManager] the rival asked for skill {request.SkillID} at level {request.Level}, which its deck does not hold; the request is dropped");
            return;
        }
        EnemyRequested = new CardData(request.SkillID, request.Level, -1);
        OnEnemyRequest?.Invoke();
    }
}
