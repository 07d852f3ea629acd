using System.Numerics;
using Common;
using CommonUI.DeckEditor;
using Engine;
using Engine.Content;
using Orvik.Utility;

namespace SkillScene;

/// <summary>
/// A lecture's copy of a card icon laid over the skill screen: it shows its card as the screen's icon does (the
/// stock towards the next level, ready only when the copies and the skill points both suffice, the bare stock at the
/// cap) and reacts to taps alone, handing each to the screen's icon of the same card.
/// </summary>
public abstract class TutorialIcon : Component
{
    [FileField] private SkillIcon icon = null!;
    [FileField] private UIScrollObjectTouch touch = null!;
    [FileField] private IconTouchControl? touchControl = null;

    public IconStatus Status { get; private set; } = IconStatus.None;

    /// <summary>The icon's world position when it was set up.</summary>
    public Vector3 StartPos { get; private set; }

    public SkillIcon? Icon => icon;

    public Data.Player.Skill? Skill => icon.Skill;

    public bool IsLevelUp => icon.IsLevelUp;

    protected IconTouchControl? TouchControl => touchControl;

    public void Initialize(IViewAssetLoader assets, IconStatus status)
    {
        ArgumentNullException.ThrowIfNull(assets);
        Status = status;
        StartPos = Transform.Position;
        // Shown as a plain icon, so the screen's own routes and drag stay off this copy.
        icon.Initialize(assets, IconStatus.None);
        touch.OnTap += OnTap;
    }

    public void ChangeSkill(Data.Player.Skill skill) => icon.ChangeSkill(skill);

    public void SetAnimation() => icon.SetAnimation();

    protected abstract void OnTap();
}
