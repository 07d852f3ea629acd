/*
 * Builds the page the detail viewer shows, without touching any UI object. Build walks the log
 * once: result entries only update the page's result, and the others go through Text, which picks
 * the sentence by action type and the value to fill in by parameter type. Text answers in three
 * ways that must stay distinct: null drops the entry, an empty string keeps a line without a
 * sentence, and anything else is the finished rich text. Skill and Effect supply the values that
 * need a table lookup.
 */
using Common;
using Data.Master;
using Engine;
using Engine.UI;

namespace Battle.UI;

/// <summary>
/// Turns a past PVP battle's log into its lines: the action's sentence from the action texts, filled with the skill,
/// value, effect or name the entry carries. An entry whose sentence or skill the tables lack is left out with a warning;
/// a result outside the result pictures is ignored. Names come from players, so they are escaped to show as written.
/// </summary>
public static class BattleHistoryLines
{
    /// <summary>The number of result pictures: four bands of remaining HP for a win, four for a defeat.</summary>
    public const int ResultCount = 8;

    /// <summary>
    /// Stands in for an effect id the state table lacks; the line is kept, unlike one with an
    /// unknown skill.
    /// </summary>
    public const string FailedEffectText = "<color=yellow><size=32>効果取得失敗</size></color>";

    /// <summary>
    /// Actions whose sentence takes a value at "{0}". A type in neither this set nor the next
    /// yields no line.
    /// </summary>
    private static readonly HashSet<BattleLogType> parameterTypes =
    [
        BattleLogType.Step1Damage, BattleLogType.Step2Damage, BattleLogType.HitCount, BattleLogType.RushDamage,
        BattleLogType.Result, BattleLogType.UseSkill, BattleLogType.SkillDamage, BattleLogType.ActivateBuff,
        BattleLogType.ActivateDebuff, BattleLogType.BuffExtraEffect, BattleLogType.DebuffExtraEffect,
        BattleLogType.BattleCostUp, BattleLogType.BattleCostDown, BattleLogType.BattleCostUpByAttribute, BattleLogType.SkillResultWin,
    ];

    /// <summary>
    /// Actions whose sentence is shown as it stands, whatever parameter the entry carries.
    /// </summary>
    private static readonly HashSet<BattleLogType> sentenceTypes =
    [
        BattleLogType.AriseStepUp, BattleLogType.AriseRush, BattleLogType.AriseSkillBattle, BattleLogType.BattleCostReverse,
        BattleLogType.BattleEffectInvalid, BattleLogType.AriseCounter, BattleLogType.AriseAiki, BattleLogType.AriseGuard,
        BattleLogType.AriseGuardBreak, BattleLogType.AriseFaint, BattleLogType.AriseDamageCut, BattleLogType.SkillResultDraw,
        BattleLogType.SkillResultWinByGuardBreak, BattleLogType.SkillResultDrawByGuard,
    ];

    public static BattleHistoryPage Build(IReadOnlyList<BattleLogData> log, string playerName, string rivalName)
    {
        ArgumentNullException.ThrowIfNull(log);
        var lines = new List<BattleHistoryLine>();
        int? result = null;
        foreach (var entry in log)
        {
            // The parameter type decides here, not the action type alone: an entry of action
            // Result with another parameter still goes on to Text.
            if (entry.P == ParameterType.Result && parameterTypes.Contains(entry.T))
            {
                // The last valid result wins: values 3 and then 9 leave 3, and neither becomes a
                // line.
                if (entry.V is >= 1 and <= ResultCount)
                {
                    result = entry.V;
                }
                continue;
            }
            if (Text(entry, playerName, rivalName) is { } text)
            {
                lines.Add(new BattleHistoryLine(text, Side(entry.O)));
            }
        }
        return new BattleHistoryPage(lines, result);
    }

    /// <summary>
    /// A number outside the enum becomes null, which the viewer shows in the template's own look.
    /// </summary>
    private static TargetType? Side(TargetType target) => Enum.IsDefined(target) ? target : null;

    private static string? Text(BattleLogData entry, string playerName, string rivalName)
    {
        // Unlisted actions are dropped silently, before the lookup that would log a warning.
        if (!parameterTypes.Contains(entry.T) && !sentenceTypes.Contains(entry.T))
        {
            return null;
        }
        if (BattleActionTextMaster.Manager.Get((int)entry.T) is not { } sentence)
        {
            Log.Warning($"The battle log's action {(int)entry.T} has no text; its line is left out.");
            return null;
        }
        if (sentenceTypes.Contains(entry.T))
        {
            return sentence.Text;
        }
        // Only the names are escaped; numbers and effects bring their own tags, which must stay
        // live. A Value entry of 120 gives "<color=white><size=32>120</size></color>".
        var value = entry.P switch
        {
            ParameterType.SkillName or ParameterType.SkillActivateName => Skill(entry),
            ParameterType.Value => $"<color=white><size=32>{entry.V.ToString(System.Globalization.CultureInfo.InvariantCulture)}</size></color>",
            ParameterType.SkillExtraEffectName => Effect(entry.V),
            ParameterType.Character => entry.O switch
            {
                TargetType.Enemy => RichText.Escape(rivalName),
                TargetType.Player => RichText.Escape(playerName),
                _ => string.Empty,
            },
            _ => string.Empty,
        };
        // Null and empty part ways here: an unknown skill drops the line, while an unhandled
        // parameter keeps an empty one. Replace, unlike string.Format, leaves any other braces in
        // the sentence alone.
        return value is null ? null : value.Length == 0 ? string.Empty : sentence.Text.Replace("{0}", value, StringComparison.Ordinal);
    }

    private static string? Skill(BattleLogData entry)
    {
        if (SkillBaseMaster.Manager.Get(entry.V) is not { } skill)
        {
            Log.Warning($"The battle log names the skill {entry.V}, which the tables lack; its line is left out.");
            return null;
        }
        return entry.P == ParameterType.SkillName ? skill.Name : skill.EffectName;
    }

    /// <summary>
    /// Never returns null, so an effect entry always keeps its line; a colour type other than 0, 1
    /// or 2 gives an empty one.
    /// </summary>
    private static string Effect(int id)
    {
        if (SkillAbnormalStateMaster.Manager.Get(id) is not { } state)
        {
            return FailedEffectText;
        }
        var colour = state.LogColorType switch
        {
            2 => "magenta",
            0 or 1 => "yellow",
            _ => null,
        };
        return colour is null ? string.Empty : $"<color={colour}><size=32>{state.Name}{state.DirectionWord}</size></color>";
    }
}
