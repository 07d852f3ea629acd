/*
 * Resolves lecture names to talk script ids through the master table and remembers what it finds.
 * Each property passes its own name to TalkID, which looks in the cache first, then in the master
 * rows, and stores the id only when a row exists. New_Character builds its key from a prefix and a
 * number and takes the same path, but without the warning for a missing row. FolderPath is filled
 * on first use in a similar way from the settings table. The cache and the path are plain instance
 * state with no locking, and nothing here clears them, so a changed row or setting is seen only by
 * a new object.
 */
using System.Globalization;
using Data.Master;
using Engine;

namespace Common.Tutorial;

/// <summary>
/// Which talk script each lecture plays, from <see cref="TutorialTalkMaster"/> (one property per row name), and the
/// folder the tutorial's talk scripts lie in, from the setting "TUTORIAL_TALK_PATH". Every answer found is cached for
/// the life of the object.
/// </summary>
/// <remarks>
/// A name without a row answers −1, the id of no talk, and is looked for again next time: new-fighter talks are
/// optional, and a screen falls back to its own showing without one.
/// </remarks>
#pragma warning disable CA1707 // The properties are named exactly as the rows they read.
public sealed class TutorialTalkIDs
{
    /// <summary>The id of no talk.</summary>
    public const int None = -1;

    /// <summary>
    /// Holds only ids of rows that were found, keyed by row name. The ordinal comparer makes keys
    /// match by exact characters, so names differing only in case are separate entries.
    /// </summary>
    private readonly Dictionary<string, int> cache = new(StringComparer.Ordinal);
    /// <summary>
    /// Empty means not found yet, which is why the getter tests the length and not a null.
    /// </summary>
    private string path = "";

    /// <summary>
    /// The property's name is itself the lookup key, here "Prologue". Renaming a property changes
    /// the row it reads, so the row in the master data must be renamed along with it; the compiler
    /// cannot notice a mismatch, which shows only as a logged warning and −1.
    /// </summary>
    public int Prologue => TalkID(nameof(Prologue));

    public int Battle01_Start => TalkID(nameof(Battle01_Start));

    public int Battle01_DemonstrationTapMarker => TalkID(nameof(Battle01_DemonstrationTapMarker));

    public int Battle01_LectureTapMarker => TalkID(nameof(Battle01_LectureTapMarker));

    public int Battle01_FailureTap => TalkID(nameof(Battle01_FailureTap));

    public int Battle01_LectureStepUp => TalkID(nameof(Battle01_LectureStepUp));

    public int Battle01_FailureStepUp => TalkID(nameof(Battle01_FailureStepUp));

    public int Battle01_DemonstrationToRush => TalkID(nameof(Battle01_DemonstrationToRush));

    public int Battle01_LectureRush => TalkID(nameof(Battle01_LectureRush));

    public int Battle01_FailureRush => TalkID(nameof(Battle01_FailureRush));

    public int Battle01_End => TalkID(nameof(Battle01_End));

    public int Battle02_Start => TalkID(nameof(Battle02_Start));

    public int Battle02_LectureSkillIcon => TalkID(nameof(Battle02_LectureSkillIcon));

    public int Battle02_LectureSkillGauge => TalkID(nameof(Battle02_LectureSkillGauge));

    public int Battle02_LectureUseSkill => TalkID(nameof(Battle02_LectureUseSkill));

    public int Battle02_EnemyAttackStart => TalkID(nameof(Battle02_EnemyAttackStart));

    public int Battle02_EnemyStepUpStart => TalkID(nameof(Battle02_EnemyStepUpStart));

    public int Battle02_PlayerAttackStartAfterRobTurn => TalkID(nameof(Battle02_PlayerAttackStartAfterRobTurn));

    public int Battle02_LectureSkillCounter => TalkID(nameof(Battle02_LectureSkillCounter));

    public int Battle02_LectureSkillBattle => TalkID(nameof(Battle02_LectureSkillBattle));

    public int Battle02_LectureSkillStepUp => TalkID(nameof(Battle02_LectureSkillStepUp));

    public int Battle02_FreeBattleStart => TalkID(nameof(Battle02_FreeBattleStart));

    public int Battle02_ForceEnd => TalkID(nameof(Battle02_ForceEnd));

    public int Battle02_End => TalkID(nameof(Battle02_End));

    public int Battle03_Start => TalkID(nameof(Battle03_Start));

    public int Battle03_DemonstrationLongTapMarker => TalkID(nameof(Battle03_DemonstrationLongTapMarker));

    public int Battle03_LectureLongTapMarker => TalkID(nameof(Battle03_LectureLongTapMarker));

    public int Battle03_FailureLongTap => TalkID(nameof(Battle03_FailureLongTap));

    public int Battle03_End => TalkID(nameof(Battle03_End));

    public int Battle04_Start => TalkID(nameof(Battle04_Start));

    public int Battle04_DemonstrationSwipeMarker => TalkID(nameof(Battle04_DemonstrationSwipeMarker));

    public int Battle04_LectureSwipeMarker => TalkID(nameof(Battle04_LectureSwipeMarker));

    public int Battle04_FailureSwipe => TalkID(nameof(Battle04_FailureSwipe));

    public int Battle04_End => TalkID(nameof(Battle04_End));

    public int Epilogue => TalkID(nameof(Epilogue));

    public int Gasha => TalkID(nameof(Gasha));

    public int Character_Start => TalkID(nameof(Character_Start));

    public int Character_LectureParameter => TalkID(nameof(Character_LectureParameter));

    public int Character_LectureBuildUp01 => TalkID(nameof(Character_LectureBuildUp01));

    public int Character_LectureBuildUp02 => TalkID(nameof(Character_LectureBuildUp02));

    public int Character_LectureLimitBreak => TalkID(nameof(Character_LectureLimitBreak));

    public int Character_End => TalkID(nameof(Character_End));

    /// <summary>
    /// Reads a row of its own, apart from Battle03_Start; if either row is missing, the other does
    /// not stand in for it.
    /// </summary>
    public int Character_TutorialBattle03Start => TalkID(nameof(Character_TutorialBattle03Start));

    public int Character_TutorialBattle04Start => TalkID(nameof(Character_TutorialBattle04Start));

    public int Skill_Start => TalkID(nameof(Skill_Start));

    public int Skill_BuildUpStart => TalkID(nameof(Skill_BuildUpStart));

    public int Skill_LectureDetail => TalkID(nameof(Skill_LectureDetail));

    public int Skill_LectureBuildUpDetail => TalkID(nameof(Skill_LectureBuildUpDetail));

    public int Skill_LectureBuildUpResult => TalkID(nameof(Skill_LectureBuildUpResult));

    public int Skill_LectureExchange => TalkID(nameof(Skill_LectureExchange));

    public int Skill_End => TalkID(nameof(Skill_End));

    public int PVP_Start => TalkID(nameof(PVP_Start));

    public int PVP_Lose => TalkID(nameof(PVP_Lose));

    public int PVP_LoseCharacter => TalkID(nameof(PVP_LoseCharacter));

    public int PVP_LoseSkill => TalkID(nameof(PVP_LoseSkill));

    public int PVP_BoxOpen => TalkID(nameof(PVP_BoxOpen));

    public int PVP_BoxQuickOpen => TalkID(nameof(PVP_BoxQuickOpen));

    public int PVP_End => TalkID(nameof(PVP_End));

    public int PVP_BuildUpEnd => TalkID(nameof(PVP_BuildUpEnd));

    public int CharacterChange => TalkID(nameof(CharacterChange));

    public int RankUp => TalkID(nameof(RankUp));

    public int Home => TalkID(nameof(Home));

    /// <summary>The folder of the tutorial talk scripts; the first non-empty answer is kept.</summary>
    public string FolderPath
    {
        get
        {
            // A missing or empty setting leaves the field empty, so the next read asks the
            // settings again; once a value has length, this test fails and the settings are no
            // longer consulted.
            if (path.Length == 0)
            {
                // Both an absent setting row and a row with a null value end as an empty string,
                // so callers never receive null.
                path = SettingMaster.Manager.Get(SettingKeys.TutorialTalkPath)?.Value ?? "";
            }
            return path;
        }
    }

    /// <summary>The talk of new fighter <paramref name="id"/> ("New_Character_" and the number in two digits), or −1.</summary>
    public int New_Character(int id) =>
        TalkID(string.Format(CultureInfo.InvariantCulture, "{0}{1:00}", TutorialTalkMaster.NewCharacterPrefix, id), logMissing: false);

    /// <summary>
    /// The one way from a row name to an id. With logMissing false a missing row is an expected
    /// answer and stays quiet; the default treats it as worth a warning.
    /// </summary>
    private int TalkID(string key, bool logMissing = true)
    {
        // A hit skips the master table altogether, so a repeated lookup costs one dictionary read.
        if (cache.TryGetValue(key, out var cached))
        {
            return cached;
        }
        if (TutorialTalkMaster.Find(key) is not { } row)
        {
            // Misses are not cached, so a property read repeatedly without its row writes this
            // warning on every read.
            if (logMissing)
            {
                Log.Warning($"[TutorialTalkIDs] MstTutorialTalk has no row {key}.");
            }
            // Returned without touching the cache: if the row turns up later, the next call finds
            // it and returns its real id.
            return None;
        }
        // Reached only with a row in hand, so a miss cannot block a later lookup of the same key.
        cache[key] = row.ID;
        return row.ID;
    }
}
