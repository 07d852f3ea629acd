using Data.Master;
using Engine;
using Engine.Animation;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;

namespace Common;

/// <summary>
/// One card of a deck strip, the shared piece <see cref="PrefabFile"/>: its picture, a tap that opens the card's
/// detail, and the half turn to another card (the state "HalfRotate", whose middle calls <see cref="MiddleAnimation"/>,
/// from where the new card's face shows). The screen showing it says where the card pictures come from.
/// </summary>
public sealed class TurningSkillIcon : Component
{
    public const string PrefabFile = "Common/TurningSkillIcon.prefab.yaml";
    public const string RotateState = "HalfRotate";

    [FileField] private CommonMenuSkillIcon skillIcon = null!;
    [FileField] private Button activeViewerButton = null!;
    [FileField] private UserSkillDetailViewer? skillDetail = null;
    [FileField] private Animator rotateAnimator = null!;

    private Func<int, Texture?> pictures = _ => null;

    public SkillBaseMaster? SkillMaster { get; private set; }

    public int SkillLevel { get; private set; }

    public int SkillID { get; private set; }

    public string Cost => skillIcon.CostText ?? string.Empty;

    public Button? ActiveViewerButton => activeViewerButton;

    public Animator? RotateAnimator => rotateAnimator;

    /// <summary>Takes the card pictures from <paramref name="picture"/>; a tap opens <paramref name="detail"/>, else the layout's own detail.</summary>
    public void Initialize(Func<int, Texture?> picture, UserSkillDetailViewer? detail = null)
    {
        ArgumentNullException.ThrowIfNull(picture);
        pictures = picture;
        skillDetail = detail ?? skillDetail;
        activeViewerButton.OnClick.AddListener(() =>
        {
            if (SkillMaster is not null)
            {
                skillDetail?.OpenViewer(SkillID, SkillLevel);
            }
        });
    }

    public void SetSkill(int skillId, int level)
    {
        SkillMaster = SkillBaseMaster.Manager.Get(skillId);
        SkillLevel = level;
        skillIcon.Initialize(skillId, pictures(skillId));
        SkillID = skillId;
    }

    public void SetNullSkill()
    {
        skillIcon.Initialize();
        SkillMaster = null;
    }

    /// <summary>Turns the card over to the owned card <paramref name="skill"/>; <paramref name="endAction"/> runs when the turn ends.</summary>
    public void StartAnimation(global::Data.Player.Skill skill, Action endAction)
    {
        ArgumentNullException.ThrowIfNull(skill);
        ArgumentNullException.ThrowIfNull(endAction);
        SkillID = skill.SkillID;
        SkillLevel = skill.Level;
        rotateAnimator.Play(RotateState, 0, 0f);
        rotateAnimator.OnComplete(endAction);
    }

    /// <summary>The turn's middle, called by its animation: the new card's face comes up.</summary>
    public void MiddleAnimation()
    {
        SkillMaster = SkillBaseMaster.Manager.Get(SkillID);
        skillIcon.Initialize(SkillID, pictures(SkillID));
    }

    public int GetID() => SkillID;
}
