using Common.Tutorial;
using Engine;
using TutorialBattle.Controller;
using TutorialBattle.UI;

namespace BattleHarness;

/// <summary>
/// What the tutorial scene gives its skill-lecture manager, built bare: the two covers, the lecture's gauge holder,
/// the lecture icon without a face, the player's disabled gauge and the pointing hand 400 points right of the origin.
/// </summary>
public static class SkillLectureStage
{
    /// <summary>Where the pointing hand stands when the battle initialises the manager.</summary>
    public const float PointerX = 400f;

    /// <summary>Makes the manager under <paramref name="parent"/> with its pieces; the battle initialises it.</summary>
    public static TutorialSkillManager Build(Transform parent)
    {
        var holder = GameObject.CreateUI("SkillLecture", parent);
        var manager = holder.AddComponent<TutorialSkillManager>();
        manager.NonAttentionBlackCover = Piece("SpotlightCover", holder.Transform);
        manager.GaugeParent = Piece("Gauge", holder.Transform);
        manager.BlackCover = Piece("IconCover", holder.Transform);
        manager.SkillIcon = Piece("Icon", holder.Transform).AddComponent<TutorialSkillIcon>();
        manager.PlayerDisableGauge = Piece("PlayerDisableGauge", holder.Transform);
        var pointer = Piece("Pointer", holder.Transform);
        pointer.Transform.Position = new System.Numerics.Vector3(PointerX, 0f, 0f);
        manager.Attention = pointer.AddComponent<TutorialTapAttention>();
        return manager;
    }

    private static GameObject Piece(string name, Transform parent)
    {
        var piece = GameObject.CreateUI(name, parent);
        piece.SetActive(false);
        return piece;
    }
}
