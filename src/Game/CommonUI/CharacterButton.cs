using System.Globalization;
using System.Numerics;
using Common;
using Data;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;
using Sound.Data;

namespace CommonUI;

/// <summary>
/// A fighter's button in the picker and the fighter screen's strip: its picture and name picture, its level, and
/// the frame of the selected fighter. A tap on an owned fighter selects it in memory and raises the caller's event;
/// a locked fighter's button does nothing.
/// </summary>
public sealed class CharacterButton : Component
{
    [FileField] private RawImage characterImage = null!;
    [FileField] private GameObject levelBadge = null!;
    [FileField] private Text levelText = null!;
    [FileField] private RawImage nameImage = null!;
    [FileField] private Image selectFrame = null!;
    [FileField] private Button button = null!;
    [FileField] private RectTransform buttonPosition = null!;

    public int CharacterId { get; private set; }

    public string LevelText => levelText.Content;

    public bool IsLevelShown => levelBadge.ActiveSelf;

    public bool IsSelected => selectFrame.GameObject.ActiveSelf;

    public Texture? Picture => characterImage.Texture;

    /// <summary>A fighter the player does not own: its pictures, no level badge and no tap.</summary>
    public void Initialize(int characterId, Texture? texture, Texture? nameTexture)
    {
        Show(characterId, texture, nameTexture);
        SetSelect(false);
        levelText.Content = string.Empty;
        levelBadge.SetActive(false);
    }

    /// <summary>An owned fighter: its pictures and level, a tap that selects it, and the frame when it is the selected one.</summary>
    public void Initialize(int characterId, Texture? texture, Texture? nameTexture, UIEvent tapEvent)
    {
        Show(characterId, texture, nameTexture);
        if (global::Data.Player.Character.Manager.Get(characterId) is { } owned)
        {
            SetLevel(owned.Level);
        }
        button.OnClick.AddListener(() => Tap(tapEvent));
        SetSelect(PlayerData.Manager.Get()?.SelectedCharacterID == characterId);
    }

    public void SetSelect(bool isSelect) => selectFrame.GameObject.SetActive(isSelect);

    public void SetLevel(int level)
    {
        levelText.Content = level.ToString(CultureInfo.InvariantCulture);
        levelBadge.SetActive(true);
    }

    /// <summary>Raises the button's click, as a tap would.</summary>
    public void OnButton() => button.OnClick.Invoke();

    public Vector3 GetPosition() => Transform.Position;

    public void SetPosition(Vector3 position) => Transform.Position = position;

    public RectTransform? GetRectTransform() => buttonPosition;

    private void Show(int characterId, Texture? texture, Texture? nameTexture)
    {
        CharacterId = characterId;
        characterImage.Texture = texture;
        nameImage.Texture = nameTexture;
        // A picture the screen did not load is left out rather than drawn as a blank plate.
        nameImage.GameObject.SetActive(nameTexture is not null);
    }

    // Selected in memory only; the caller's listeners decide what follows (a server call, closing the picker).
    private void Tap(UIEvent tapEvent)
    {
        if (PlayerData.Manager.Get() is { } player)
        {
            player.SelectedCharacterID = CharacterId;
        }
        tapEvent.Invoke();
        SetSelect(true);
        UISound.PlayOne(SoundIDWork.SEOK);
    }
}
