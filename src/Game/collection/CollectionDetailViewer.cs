using System.Text;
using Collection.Data;
using Common;
using Data.Master;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;
using Orvik.AssetManagement;

namespace Collection;

/// <summary>
/// The detail of one catalogue entry over the screen: a card's page (<see cref="SkillDetailSet"/>) or a fighter's page
/// (the medium picture, the name and the profile). Opening one hides the catalogue frame and the catalogue behind it;
/// the scene's back handler brings them back. Pages whose pictures were missing are filled again when a page load ends.
/// </summary>
public sealed class CollectionDetailViewer : Component
{
    [FileField] private GameObject? skillDetail = null;
    [FileField] private GameObject? characterDetail = null;
    [FileField] private SkillDetailSet? skillSet = null;
    [FileField] private RawImage? characterPicture = null;
    [FileField] private Text? characterNameText = null;
    [FileField] private Text? profileText = null;
    [FileField] private Texture? loadingPicture = null;
    [FileField] private GameObject? guideViewer = null;
    [FileField] private SkillCollectionViewer? skillViewer = null;
    [FileField] private CharacterCollectionViewer? characterViewer = null;

    private IAssetLoader? assets;
    private CharacterCollection? openCharacter;

    public SkillDetailSet? SkillSet => skillSet;

    public bool IsSkillOpen => skillDetail is { ActiveInHierarchy: true };

    public bool IsCharacterOpen => characterDetail is { ActiveInHierarchy: true };

    public string CharacterName => characterNameText?.Content ?? string.Empty;

    public string ProfileText => profileText?.Content ?? string.Empty;

    public void Initialize(IAssetLoader loader)
    {
        assets = loader ?? throw new ArgumentNullException(nameof(loader));
        skillSet?.Initialize(loader);
        GameObject.SetActive(false);
    }

    /// <summary>Opens the card page of the catalogue entry with that collection number; nothing for a number the catalogue lacks.</summary>
    public void OpenSkillSet(int collectionId)
    {
        var list = skillViewer?.SkillList ?? [];
        var index = list.FindIndex(skill => skill.CollectionID == collectionId);
        if (index < 0 || skillSet is null)
        {
            return;
        }
        skillSet.CreateDetailSet(index, list[index]);
        Show(skill: true);
    }

    /// <summary>Opens the fighter page of the catalogue entry with that collection number.</summary>
    public void OpenCharacterSet(int collectionId)
    {
        if (characterViewer?.CharacterList.Find(character => character.CollectionID == collectionId) is not { } character)
        {
            return;
        }
        openCharacter = character;
        FillCharacter();
        Show(skill: false);
    }

    public int GetOpenSkillID() => skillSet?.SkillID ?? 0;

    public int GetOpenCharacterID() => openCharacter?.CharacterID ?? 0;

    /// <summary>Fills the card page again when it lacked pictures.</summary>
    public void UpdateSkillSet()
    {
        if (skillSet is { IsTexture: false, Skill: not null })
        {
            skillSet.UpdateDetailSet();
        }
    }

    /// <summary>Shows the fighter's picture once it has loaded.</summary>
    public void UpdateCharacterSet()
    {
        if (openCharacter is not null)
        {
            FillCharacter();
        }
    }

    private void FillCharacter()
    {
        if (openCharacter is not { } character)
        {
            return;
        }
        var picture = assets is not null ? new AssetLoaderViews(assets).GetTexture(CollectionPictures.MediumPicture(character.CharacterID)) : null;
        if (characterPicture is not null)
        {
            characterPicture.Texture = picture ?? loadingPicture;
            characterPicture.Enabled = characterPicture.Texture is not null;
        }
        characterNameText?.Content = CharacterInfoMaster.Manager.Get(character.CharacterID)?.Name ?? string.Empty;
        var profile = new StringBuilder();
        foreach (var item in character.Profile.Values)
        {
            profile.Append('【').Append(item.Title).Append("】\n").Append(item.Text).Append('\n');
        }
        profileText?.Content = profile.ToString().TrimEnd('\n');
    }

    private void Show(bool skill)
    {
        skillDetail?.SetActive(skill);
        characterDetail?.SetActive(!skill);
        guideViewer?.SetActive(false);
        skillViewer?.GameObject.SetActive(false);
        characterViewer?.GameObject.SetActive(false);
        GameObject.SetActive(true);
    }
}
