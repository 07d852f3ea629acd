using Common;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;
using Sound.Data;

namespace Collection;

/// <summary>
/// Two tabs switching between the card catalogue and the fighter catalogue, the chosen tab wearing its own picture.
/// The collection screen itself opens the catalogues from its first view; this control serves a layout that wants tabs.
/// </summary>
public sealed class CollectionTabControl : Component
{
    [FileField] private Button skillTab = null!;
    [FileField] private Button characterTab = null!;
    [FileField] private SkillCollectionViewer skillViewer = null!;
    [FileField] private CharacterCollectionViewer characterViewer = null!;
    [FileField] private Sprite tabOnImage = null!;
    [FileField] private Sprite tabOffImage = null!;

    /// <summary>Whether the card tab is the chosen one.</summary>
    public bool IsSkillChosen { get; private set; }

    public void Initialize()
    {
        ChooseSkill(true);
        skillTab.OnClick.AddListener(() => Switch(true));
        characterTab.OnClick.AddListener(() => Switch(false));
    }

    private void Switch(bool skill)
    {
        ChooseSkill(skill);
        UISound.Play(SoundIDWork.SETabPush);
    }

    private void ChooseSkill(bool skill)
    {
        IsSkillChosen = skill;
        Look(skillTab, skill);
        Look(characterTab, !skill);
        skillViewer.GameObject.SetActive(skill);
        characterViewer.GameObject.SetActive(!skill);
    }

    private void Look(Button? tab, bool chosen)
    {
        if (tab?.TargetGraphic is Image image)
        {
            image.Sprite = chosen ? tabOnImage : tabOffImage;
        }
    }
}
