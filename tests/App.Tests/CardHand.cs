using Battle.Controllers;
using Battle.UI;
using Engine.Automation;

namespace App.Tests;

/// <summary>What the hand's tests wait for in a running battle.</summary>
internal static class CardHand
{
    /// <summary>Fills the player's gauge and steps until the rules would take the icon's card now.</summary>
    public static void WaitUntilPlayable(GameDriver driver, BattleManager hub, SkillIcon icon)
    {
        hub.Env.Player.Params.SP.Value = hub.Env.Player.Params.SP.MaxValue;
        driver.StepUntil(() => icon.Card is { } card && hub.Skill.CanUseSkill(hub.Env.Player, card) && icon.GameObject.ActiveInHierarchy, maxFrames: 6000);
    }
}
