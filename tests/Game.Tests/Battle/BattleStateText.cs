using Battle.Data;

namespace Game.Tests.Battle;

/// <summary>What a battle snapshot restores, as text, so two battles can be compared line by line.</summary>
internal static class BattleStateText
{
    /// <summary>Everything a snapshot restores, as text: round, turn, both fighters, the hands and stacks as skills, statuses and record.</summary>
    public static string Of(BattleRig battle)
    {
        static string Cards(IEnumerable<CardData> cards) => string.Join(" ", cards.Select(card => $"{card.SkillID}#{card.Index}"));
        var player = battle.Player.Params;
        var bot = (battle.Env.EnemyAI ?? throw new InvalidOperationException("No enemy AI is current.")).BotAI;
        var record = battle.Env.Record;
        return string.Join("\n",
            $"round {battle.Hub.Round.CurrentRound} player turn {battle.Controller.IsByPlayer}",
            $"player {player.CurrentHP.Value} {player.SP.Value} enemy {battle.Enemy.Params.CurrentHP.Value} {battle.Enemy.Params.SP.Value}",
            $"hand {Cards(battle.Hub.Skill.Hands)} stack {Cards(battle.Hub.Skill.StackCards)}",
            $"enemy hand {Cards(bot.Hands)} stack {Cards(bot.StackCards)}",
            $"status {string.Join(" ", player.Status.GetInterruptStatusDatas().Select(status => $"{status.Type}:{status.Data.Value}/{status.Data.RemainderTurn}"))}",
            $"record {record.MarkerCount} {record.ExcellentCount} {record.MissCount} {record.MaxDamage} {record.WallHitCount} {record.WinCount} "
                + $"{record.SkillUseCount} {record.SkillFinishCount} {record.SkillOffsetWinCount} {record.RushCount} {record.FinishSkillName} "
                + string.Join(" ", record.EnemyUsedSkillIDs));
    }
}
