using Common;
using Engine;
using Engine.Content;
using Engine.UI;
using Navigation;

namespace MyPage.UI;

/// <summary>
/// The lecture's shortcut window: fighters, cards, PVP and presents, each through the loading screen without a
/// sound, and the presents waiting on the badge (99+ past 99, hidden at none).
/// </summary>
public sealed class TutorialWindow : Component
{
    [FileField] private Button characterButton = null!;
    [FileField] private Button skillButton = null!;
    [FileField] private Button pvPButton = null!;
    [FileField] private Button presentButton = null!;
    [FileField] private NumberBadge presentBadge = null!;

    public NumberBadge? PresentBadge => presentBadge;

    public void Initialize(int presentNum)
    {
        characterButton.OnClick.AddListener(OnClickCharacter);
        skillButton.OnClick.AddListener(OnClickSkill);
        pvPButton.OnClick.AddListener(OnClickPvP);
        presentButton.OnClick.AddListener(OnClickPresent);
        presentBadge.SetNumber(presentNum);
    }

    /// <summary>Hides the four shortcuts.</summary>
    public void Clear()
    {
        foreach (var button in new[] { characterButton, skillButton, pvPButton, presentButton })
        {
            button?.GameObject.SetActive(false);
        }
    }

    public void OnClickCharacter() => SceneRoutes.ThroughLoading(CharacterSceneContext.SceneName, new CharacterSceneContext());

    public void OnClickSkill() => SceneRoutes.ThroughLoading(SkillSceneContext.SceneName, new SkillSceneContext());

    public void OnClickPvP() => SceneRoutes.ThroughLoading(PVPTopSceneContext.SceneName, new PVPTopSceneContext());

    public void OnClickPresent() => SceneRoutes.ThroughLoading(PresentBoxSceneContext.SceneName, new PresentBoxSceneContext());
}
