using System.Numerics;
using Common;
using Data.Master;
using Engine;
using Engine.Content;
using Engine.UI;
using Orvik.AssetManagement;

namespace CommonUI;

/// <summary>
/// A row of fighter buttons, one per fighter of the status table in its order: owned fighters tappable with their
/// level, the others locked. A tap leaves the select frame on the tapped button only.
/// </summary>
public sealed class CharacterSelectViewer : Component
{
    [FileField] private CharacterButton characterButtonPrefab = null!;
    [FileField] private RectTransform characterButtonParent = null!;
    [FileField] private HorizontalLayoutGroup layoutGroup = null!;

    private readonly List<CharacterButton> buttonList = [];

    public IReadOnlyList<CharacterButton> Buttons => buttonList;

    public void Initialize(IViewAssetLoader assets, UIEvent tapEvent)
    {
        buttonList.Clear();
        var parent = characterButtonParent;
        foreach (var row in CharacterStatusMaster.Manager.GetAll())
        {
            var id = row.CharacterID;
            var button = GameObject.Instantiate(characterButtonPrefab.GameObject, parent, worldPositionStays: false).GetComponent<CharacterButton>()!;
            var name = assets.GetTexture(AssetPathGetting.GetCharacterSelectIconName(id));
            if (global::Data.Player.Character.Manager.Get(id) is not null)
            {
                button.Initialize(id, assets.GetTexture(AssetPathGetting.GetCharacterSelectIcon(id)), name, tapEvent);
            }
            else
            {
                button.Initialize(id, assets.GetTexture(AssetPathGetting.GetCharacterSelectLockIcon(id)), name);
            }
            button.GameObject.SetActive(true);
            buttonList.Add(button);
        }
        tapEvent.AddListener(() =>
        {
            foreach (var button in buttonList)
            {
                button.SetSelect(false);
            }
        });
    }

    public void SetSelectFrame(int characterId)
    {
        foreach (var button in buttonList)
        {
            button.SetSelect(button.CharacterId == characterId);
        }
    }

    /// <summary>Acts as a tap on the fighter's button; a fighter not owned has no tap.</summary>
    public void SelectCharacter(int characterId) => buttonList.FirstOrDefault(b => b.CharacterId == characterId)?.OnButton();

    public void LevelUpCharacter(int characterId, int level)
    {
        foreach (var button in buttonList.Where(b => b.CharacterId == characterId))
        {
            button.SetLevel(level);
        }
    }

    /// <summary>Shows each owned fighter's level as its record holds it now.</summary>
    public void UpdateCharacterLevel()
    {
        foreach (var button in buttonList)
        {
            if (global::Data.Player.Character.Manager.Get(button.CharacterId) is { } owned)
            {
                button.SetLevel(owned.Level);
            }
        }
    }

    /// <summary>Hides and shows the row, so its layout is built again.</summary>
    public void UpdateLayout()
    {
        GameObject.SetActive(false);
        GameObject.SetActive(true);
    }

    /// <summary>The world position of the fighter's button; the origin when the row has none.</summary>
    public Vector3 GetCharacterButtonPosition(int characterId) =>
        buttonList.FirstOrDefault(b => b.CharacterId == characterId)?.GetPosition() ?? Vector3.Zero;

    /// <summary>The row's width: each button's width and the spacing, once per button, and the spacing's size once more.</summary>
    public float GetParentWidth()
    {
        var width = characterButtonPrefab.GetRectTransform()?.Rect.Width ?? 0f;
        var spacing = layoutGroup.Spacing;
        return ((width + spacing) * buttonList.Count) + MathF.Abs(spacing);
    }
}
