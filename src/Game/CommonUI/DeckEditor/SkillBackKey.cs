using Common;
using Common.Tutorial;
using Data;

namespace CommonUI.DeckEditor;

/// <summary>
/// The device back key around the skill screen's card changes: off while a change runs, and back on at its end only
/// once the skill lecture is done, which keeps the key to itself until then.
/// </summary>
public static class SkillBackKey
{
    public static void Off() => Set(false);

    public static void Restore() => Set(PlayerData.Manager.Get()?.IsCompleted(TutorialStatus.Skill) == true);

    private static void Set(bool enable)
    {
        if (CommonModule.Exists)
        {
            CommonModule.BackKey.SetEnable(enable);
        }
    }
}
