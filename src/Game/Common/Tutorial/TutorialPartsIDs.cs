using System.Globalization;
using Data.Master;
using Engine;

namespace Common.Tutorial;

/// <summary>
/// Whether each first-visit lecture is switched on, from <see cref="TutorialPartsMaster"/>: one property per lecture,
/// named as its row. Every answer is cached for the life of the object, so a screen may test its switches on every
/// step of a lecture; a table that changes meanwhile is not seen for the names already answered.
/// </summary>
/// <remarks>
/// A name without a row (a fault of the master data) answers "off", so the lecture does not run; it is logged and
/// not cached, so the row is looked for again next time.
/// </remarks>
#pragma warning disable CA1707 // The properties are named exactly as the rows they read.
public sealed class TutorialPartsIDs
{
    private readonly Dictionary<string, bool> cache = new(StringComparer.Ordinal);

    public bool TERM_OF_SERVICE => IsEnabled(nameof(TERM_OF_SERVICE));

    public bool TUTORIAL_DOWNLOAD => IsEnabled(nameof(TUTORIAL_DOWNLOAD));

    public bool PROLOG => IsEnabled(nameof(PROLOG));

    public bool BATTLE_01 => IsEnabled(nameof(BATTLE_01));

    public bool BATTLE_02 => IsEnabled(nameof(BATTLE_02));

    public bool BATTLE_2_FREE_END_TALK => IsEnabled(nameof(BATTLE_2_FREE_END_TALK));

    public bool EPILOGUE => IsEnabled(nameof(EPILOGUE));

    public bool GASHA => IsEnabled(nameof(GASHA));

    public bool NAME_INPUT => IsEnabled(nameof(NAME_INPUT));

    public bool DOWNLOAD => IsEnabled(nameof(DOWNLOAD));

    public bool LOGIN => IsEnabled(nameof(LOGIN));

    public bool CHARACTER_START => IsEnabled(nameof(CHARACTER_START));

    public bool CHARACTER_PARAMETOR => IsEnabled(nameof(CHARACTER_PARAMETOR));

    public bool CHARACTER_BUILDUP_01 => IsEnabled(nameof(CHARACTER_BUILDUP_01));

    public bool CHARACTER_BUILDUP_02 => IsEnabled(nameof(CHARACTER_BUILDUP_02));

    public bool CHARACTER_LIMIT_BREAK => IsEnabled(nameof(CHARACTER_LIMIT_BREAK));

    public bool CHARACTER_END => IsEnabled(nameof(CHARACTER_END));

    public bool SKILL_START => IsEnabled(nameof(SKILL_START));

    public bool SKILL_BUILDUP_START => IsEnabled(nameof(SKILL_BUILDUP_START));

    public bool SKILL_DETAIL => IsEnabled(nameof(SKILL_DETAIL));

    public bool SKILL_BUILDUP_DETAIL => IsEnabled(nameof(SKILL_BUILDUP_DETAIL));

    public bool SKILL_BUILDUP_RESULT => IsEnabled(nameof(SKILL_BUILDUP_RESULT));

    public bool SKILL_CHANGE => IsEnabled(nameof(SKILL_CHANGE));

    public bool SKILL_END => IsEnabled(nameof(SKILL_END));

    public bool PVP_START => IsEnabled(nameof(PVP_START));

    public bool PVP_LOSE => IsEnabled(nameof(PVP_LOSE));

    public bool PVP_BOX_OPEN => IsEnabled(nameof(PVP_BOX_OPEN));

    public bool PVP_BOX_QUICK_OPEN => IsEnabled(nameof(PVP_BOX_QUICK_OPEN));

    public bool PVP_END => IsEnabled(nameof(PVP_END));

    public bool PVP_BUILDUP_END => IsEnabled(nameof(PVP_BUILDUP_END));

    public bool CHARACTER_CHANGE => IsEnabled(nameof(CHARACTER_CHANGE));

    public bool USER_RANK_UP => IsEnabled(nameof(USER_RANK_UP));

    public bool BATTLE_03 => IsEnabled(nameof(BATTLE_03));

    public bool BATTLE_04 => IsEnabled(nameof(BATTLE_04));

    public bool HOME => IsEnabled(nameof(HOME));

    public bool RESULT => IsEnabled(nameof(RESULT));

    public bool RESULT_PVP => IsEnabled(nameof(RESULT_PVP));

    public bool QUICK_BATTLE => IsEnabled(nameof(QUICK_BATTLE));

    public bool STORY_TREASURE => IsEnabled(nameof(STORY_TREASURE));

    public bool TAP_ADJUST => IsEnabled(nameof(TAP_ADJUST));

    /// <summary>The switch of new fighter <paramref name="id"/>'s welcome ("NEWCHARA_" and the number in two digits).</summary>
    public bool NEW_CHARACTER(int id) => IsEnabled(NewCharacterKey(id));

    /// <summary>The whole name of the first row, in load order, that contains new fighter <paramref name="id"/>'s name; "" when none does.</summary>
    public string GetNewCharacterKeyString(int id)
    {
        var key = NewCharacterKey(id);
        return TutorialPartsMaster.Manager.GetAll().FirstOrDefault(part => part.Key.Contains(key, StringComparison.Ordinal))?.Key ?? "";
    }

    /// <summary>How many rows are new-fighter welcomes; the new fighters are numbered 0 to this count − 1.</summary>
    public int GetNewCharacterNum() =>
        TutorialPartsMaster.Manager.GetAll().Count(part => part.Key.Contains(TutorialPartsMaster.NewCharacterPrefix, StringComparison.Ordinal));

    /// <summary>The name of new fighter <paramref name="id"/>'s row (or the beginning of it): NEWCHARA_07, NEWCHARA_12.</summary>
    public static string NewCharacterKey(int id) =>
        string.Format(CultureInfo.InvariantCulture, "{0}{1:00}", TutorialPartsMaster.NewCharacterPrefix, id);

    private bool IsEnabled(string key)
    {
        if (cache.TryGetValue(key, out var cached))
        {
            return cached;
        }
        if (TutorialPartsMaster.Find(key) is not { } row)
        {
            Log.Warning($"[TutorialPartsIDs] MstTutorialParts has no row {key}; the lecture stays off.");
            return false;
        }
        cache[key] = row.IsEnabled;
        return row.IsEnabled;
    }
}
