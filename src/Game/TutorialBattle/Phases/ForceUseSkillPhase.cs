using System.Collections;
using Battle.Controllers;
using Battle.Phases;

namespace TutorialBattle.Phases;

/// <summary>The second battle's turn limit: a full gauge, the talk that asks for a finishing move, and the deck's seventh card requested.</summary>
public sealed class ForceUseSkillPhase : Phase, ITalkDemoPhase
{
    /// <summary>The place in the deck of the card the player must finish with.</summary>
    public const int ForcedCardIndex = 6;

    public MutableTask TalkDemoTask { get; private set; } = new();

    public override void Ready()
    {
        TalkDemoTask = new MutableTask();
        var sp = Hub.Env.Player.Params.SP;
        sp.Value = sp.MaxValue;
    }

    public override IEnumerator Run()
    {
        yield return TalkDemoTask.Start();
        var cards = Hub.Env.Deck.Cards;
        if (cards.Count > ForcedCardIndex)
        {
            Hub.Skill.Request(cards[ForcedCardIndex]);
        }
        if (Hub.Env.EnemyAI is { } mind)
        {
            mind.Requested = null;
        }
    }
}
