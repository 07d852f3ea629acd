using Battle.Controllers;
using Battle.Data;

namespace TutorialBattle.Phases;

/// <summary>
/// The gauge a skill lecture asks for: what the first card in the player's hand costs, held to the player's maximum,
/// so a card dearer than the whole gauge cannot keep a lecture waiting for ever.
/// </summary>
public static class SkillLectureCost
{
    /// <summary>The gauge the first card in hand needs; 0 with an empty hand.</summary>
    public static float NeededSP(BattleManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        if (manager.Skill.Hands.FirstOrDefault() is not CardData card)
        {
            return 0f;
        }
        var sp = manager.Env.Player.Params.SP;
        return Math.Min(card.Cost * manager.Settings.BaseValueSP, sp.MaxValue);
    }

    /// <summary>Raises a lower gauge to exactly the needed value; a fuller one is left as it is.</summary>
    public static void TopUp(BattleManager manager)
    {
        var needed = NeededSP(manager);
        var sp = manager.Env.Player.Params.SP;
        if (sp.Value < needed)
        {
            sp.Value = needed;
        }
    }

    /// <summary>Requests the first card in the player's hand, as the lecture's icon stands for it.</summary>
    public static void RequestFirstCard(BattleManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        if (manager.Skill.Hands.FirstOrDefault() is { } card)
        {
            manager.Skill.Request(card);
        }
    }
}
