using Common;
using Common.Tutorial;
using Engine;
using Engine.Content;
using Engine.UI;
using Orvik.AssetManagement;
using Sound.Data;

namespace CharacterScene;

/// <summary>
/// The lecture build-up window: a copy of the build-up window whose build-up takes every free point at once. Its
/// button stays covered until no point is left, commits through the lecture's result, and its close shows the
/// lecture's level-up button with the hand pointing up at it.
/// </summary>
public sealed class LimitBuildupViewer : Component
{
    [FileField] private BuildupViewer buildup = null!;
    [FileField] private ItemCheck itemCheck = null!;
    [FileField] private TutorialResultViewer resultViewer = null!;
    // The lecture's copy of the build-up window shows the points left on the window's own line and goes without this.
    [FileField] private Text? buildupCountText = null;
    [FileField] private TutorialTapAttention attention = null!;
    // The lecture's layout marks the ready button with the cover group alone and goes without the two pictures.
    [FileField] private GameObject? buildUpOnImage = null;
    [FileField] private GameObject? buildUpOffImage = null;
    [FileField] private GameObject buttonCoverGroup = null!;
    [FileField] private GameObject uiCover = null!;
    [FileField] private GameObject levelUpButton = null!;
    [FileField] private Button resetButton = null!;
    [FileField] private Button buildupButton = null!;
    [FileField] private Button closingButton = null!;

    private bool? shownLimit;

    public BuildupViewer? Buildup => buildup;

    public ItemCheck? ItemCheck => itemCheck;

    public Button? BuildupButton => buildupButton;

    public Button? ClosingButton => closingButton;

    public GameObject? ButtonCoverGroup => buttonCoverGroup;

    /// <summary>Sets the window up for the fighter; the lecture passes itself as <paramref name="owner"/>, which plays no part.</summary>
    public void Initialize(Component? owner, IAssetLoader assets, int characterId)
    {
        _ = owner;
        buildup.Initialize(new AssetLoaderViews(assets), characterId);
        Rebind(resetButton, OnReset);
        Rebind(buildupButton, OnBuildup);
        Rebind(closingButton, OnClose);
        ChangeCharacter(characterId);
    }

    public void ChangeCharacter(int characterId)
    {
        buildup.ChangeCharacter(characterId);
        buildupCountText?.Content = BuildupRules.FreePoints(characterId).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>True once the rows take every free point.</summary>
    public bool CheckLimitUseItem() => itemCheck.GetRemainingBuildupCount() == 0;

    protected override void Update()
    {
        var limit = CheckLimitUseItem();
        if (limit == shownLimit)
        {
            return;
        }
        shownLimit = limit;
        buildUpOnImage?.SetActive(limit);
        buildUpOffImage?.SetActive(!limit);
        buttonCoverGroup.SetActive(!limit);
    }

    private static void Rebind(Button? button, Action action)
    {
        if (button is not null)
        {
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(action);
        }
    }

    private void OnReset()
    {
        foreach (var row in buildup.Rows ?? [])
        {
            row.ResetSlider();
        }
    }

    // Taken once, and only with every point placed: a second press while the commit runs sends nothing.
    private void OnBuildup()
    {
        if (!CheckLimitUseItem() || !buildupButton.Interactable)
        {
            return;
        }
        buildupButton.Interactable = false;
        int Steps(ItemType type) => buildup.Row(type).GetSliderValue();
        resultViewer.OpenViewer(true, buildup.CharacterId, Steps(ItemType.Attack), Steps(ItemType.Speed), Steps(ItemType.Defense), Steps(ItemType.HitPoint), Steps(ItemType.Mind));
        uiCover.SetActive(true);
    }

    private void OnClose()
    {
        GameObject.SetActive(false);
        closingButton.GameObject.SetActive(false);
        levelUpButton.SetActive(true);
        attention.SetHandIconRotation(true);
        attention.PointAt(levelUpButton.Transform);
        UISound.Play(SoundIDWork.SEPopupDelete);
    }
}
