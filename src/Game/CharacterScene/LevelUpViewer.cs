using System.Globalization;
using Common;
using Common.Data;
using Data;
using Engine;
using Engine.Content;
using Engine.UI;
using Sound.Data;

namespace CharacterScene;

/// <summary>
/// The level-up confirmation: the items the next level needs and the free points left. A fighter is ready below
/// the level cap with no free points and every item held in the number needed; yes then hands over to the
/// level-up (<see cref="LevelUpEvent"/>), otherwise it only sounds. At the cap the level-up button is off.
/// </summary>
public sealed class LevelUpViewer : Component
{
    [FileField] private ItemCheck? itemCheck = null;
    [FileField] private Text remainingCountText = null!;
    [FileField] private Transform itemIconParent = null!;
    [FileField] private LevelUpItemIcon itemIconTemplate = null!;
    [FileField] private GameObject window = null!;
    [FileField] private Button? activeButton = null;
    [FileField] private Button yesButton = null!;
    [FileField] private Button noButton = null!;

    private readonly List<LevelUpItemIcon> itemIconList = [];
    private IViewAssetLoader assets = new LookupAssetLoader();

    public int CharacterId { get; private set; }

    /// <summary>The fighter is ready: yes levels it up.</summary>
    public bool IsLevelUp { get; private set; }

    /// <summary>The fighter is at the level cap: the level-up button is off.</summary>
    public bool IsMaxLevel { get; private set; }

    public IReadOnlyList<LevelUpItemIcon> Icons => itemIconList;

    public string RemainingCount => remainingCountText.Content;

    public GameObject? Window => window;

    /// <summary>Raised by yes on a ready fighter, with the panel closed; the level-up commit listens.</summary>
    public UIEvent LevelUpEvent { get; } = new();

    public void Initialize(IViewAssetLoader loader, int characterId)
    {
        assets = loader;
        itemIconList.Clear();
        IsLevelUp = false;
        IsMaxLevel = false;
        activeButton?.OnClick.AddListener(OnActive);
        yesButton.OnClick.AddListener(OnYes);
        noButton.OnClick.AddListener(OnNo);
        ChangeCharacterItem(characterId);
    }

    public void ChangeCharacterItem(int characterId)
    {
        CharacterId = characterId;
        var fighter = BuildupRules.Fighter(characterId);
        var record = CharacterLevelUpData.Manager.Get(characterId);
        foreach (var icon in itemIconList)
        {
            GameObject.Destroy(icon.GameObject);
        }
        itemIconList.Clear();
        foreach (var item in record?.ItemList ?? [])
        {
            var icon = GameObject.Instantiate(itemIconTemplate.GameObject, itemIconParent, worldPositionStays: false).GetComponent<LevelUpItemIcon>()!;
            icon.Initialize(assets, item);
            icon.GameObject.SetActive(true);
            itemIconList.Add(icon);
        }
        var free = itemCheck?.GetRemainingBuildupCount() ?? BuildupRules.FreePoints(characterId);
        remainingCountText.Content = free.ToString(CultureInfo.InvariantCulture);
        IsMaxLevel = false;
        BuildupViewer.Paint(activeButton, true);
        if (fighter.Level < new CharacterSettings().CharacterLevelLimit)
        {
            IsLevelUp = free == 0 && itemIconList.All(icon => icon.GetIsItemEnough());
        }
        else
        {
            BuildupViewer.Paint(activeButton, false);
            IsLevelUp = false;
            IsMaxLevel = true;
        }
        BuildupViewer.Paint(yesButton, IsLevelUp);
    }

    private void OnActive()
    {
        if (IsMaxLevel)
        {
            UISound.Play(SoundIDWork.SEPushNGButton);
            return;
        }
        ChangeCharacterItem(CharacterId);
        window.SetActive(true);
        BuildupViewer.Bind(noButton);
    }

    private void OnYes()
    {
        if (!IsLevelUp)
        {
            UISound.Play(SoundIDWork.SEPushNGButton);
            return;
        }
        window.SetActive(false);
        LevelUpEvent.Invoke();
    }

    private void OnNo()
    {
        window.SetActive(false);
        UISound.Play(SoundIDWork.SEPopupDelete);
    }
}
