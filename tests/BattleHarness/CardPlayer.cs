using Battle.Controllers;
using R3;

namespace BattleHarness;

/// <summary>A player who, in every frame a card may be played, plays the first card of the hand the gauge covers.</summary>
public sealed class CardPlayer : IDisposable
{
    private readonly IDisposable ticking;

    public CardPlayer(BattleManager hub) => ticking = Observable.EveryUpdate().Subscribe(_ =>
    {
        var skill = hub.Skill;
        if (skill.Requested is null && skill.Hands.Find(card => skill.CanUseSkill(hub.Env.Player, card)) is { } playable)
        {
            skill.Request(playable);
            Played++;
        }
    });

    public int Played { get; private set; }

    public void Dispose() => ticking.Dispose();
}
