using Common;
using Data.Master;
using Engine;
using Engine.Animation;
using Engine.Content;
using Engine.UI;

namespace Story.UI;

/// <summary>
/// One card of a supporter's or a deck strip's deck: its picture, a tap that opens the card's detail, and a half
/// turn that shows the new card from the turn's middle on.
/// </summary>
public sealed class FriendRentalSkillIcon : Component
{
    public const string RotateState = "HalfRotate";

    [FileField] private CommonMenuSkillIcon? skillIcon = null;
    [FileField] private Button? activeViewerButton = null;
    [FileField] private UserSkillDetailViewer? skillDetail = null;
    [FileField] private Animator? rotateAnimator = null;

    private StoryScene? scene;

    public SkillBaseMaster? SkillMaster { get; private set; }

    public int SkillLevel { get; private set; }

    public int SkillID { get; private set; }

    public string Cost => skillIcon?.CostText ?? string.Empty;

    public Button? ActiveViewerButton => activeViewerButton;

    public void Initialize(StoryScene owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        scene = owner;
        activeViewerButton?.OnClick.AddListener(() =>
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
        skillIcon?.Initialize(skillId, scene?.GetBattleSkllIcon(skillId));
        SkillID = skillId;
    }

    public void SetNullSkill()
    {
        skillIcon?.Initialize();
        SkillMaster = null;
    }

    /// <summary>Turns the card over to the owned card <paramref name="skill"/>; <paramref name="endAction"/> runs when the turn ends.</summary>
    public void StartAnimation(global::Data.Player.Skill skill, Action endAction)
    {
        ArgumentNullException.ThrowIfNull(skill);
        ArgumentNullException.ThrowIfNull(endAction);
        SkillID = skill.SkillID;
        SkillLevel = skill.Level;
        if (rotateAnimator is null)
        {
            MiddleAnimation();
            endAction();
            return;
        }
        rotateAnimator.Play(RotateState, 0, 0f);
        rotateAnimator.OnComplete(endAction);
    }

    /// <summary>The turn's middle, called by its animation: the new card's face comes up.</summary>
    public void MiddleAnimation()
    {
        SkillMaster = SkillBaseMaster.Manager.Get(SkillID);
        skillIcon?.Initialize(SkillID, scene?.GetBattleSkllIcon(SkillID));
    }

    public int GetID() => SkillID;
}
