/*
 * Moves the tab highlight and shows the detail panel that fits the selected banner. Two paths meet
 * here: a press on a tab button runs OnClickDetailButton, which only changes the highlight, while
 * ItemWindow listens to the same buttons and swaps the lists. A list then calls ChangeWindow with
 * its selected banner, and the item's category picks the panel. Initialize has to run first, as it
 * hands the scene to the panels and hooks up the buttons.
 */
using Common;
using Engine;
using Engine.Content;
using Engine.UI;
using Sound.Data;

namespace ItemBox.UI;

/// <summary>The detail area: the three tab buttons with their highlights and one detail panel per kind of item.</summary>
public sealed class DetailWindow : Component
{
    [FileField] private RecoveryDetailWindow recoveryDetailWindow = null!;
    [FileField] private StrengthDetailWindow strengthDetailWindow = null!;
    [FileField] private GashaDetailWindow gashaDetailWindow = null!;
    [FileField] private Button changeListRecovery = null!;
    [FileField] private Button changeListStrength = null!;
    [FileField] private Button changeListGasha = null!;
    [FileField] private GameObject recoverySelectImage = null!;
    [FileField] private GameObject strengthSelectImage = null!;
    [FileField] private GameObject gashaSelectImage = null!;

    public DetailType CurrentType { get; private set; } = DetailType.Recovery;

    public ItemBoxScene? Scene { get; private set; }

    public RecoveryDetailWindow? RecoveryDetailWindow => recoveryDetailWindow;

    public StrengthDetailWindow? StrengthDetailWindow => strengthDetailWindow;

    public GashaDetailWindow? GashaDetailWindow => gashaDetailWindow;

    public void Initialize(ItemBoxScene scene)
    {
        Scene = scene ?? throw new ArgumentNullException(nameof(scene));
        // Matches the starting value of CurrentType, Recovery, since no press has set a highlight
        // yet.
        recoverySelectImage.SetActive(true);
        recoveryDetailWindow.Initialize(scene);
        strengthDetailWindow.Initialize(scene);
        // Without this the panel's Scene stays null, and its Open would show the texts but hide
        // the icon.
        gashaDetailWindow.Initialize(scene);
        changeListRecovery.OnClick.AddListener(() => OnClickDetailButton(DetailType.Recovery));
        changeListStrength.OnClick.AddListener(() => OnClickDetailButton(DetailType.Strength));
        changeListGasha.OnClick.AddListener(() => OnClickDetailButton(DetailType.Gasha));
    }

    /// <summary>Opens the panel of the banner's item: none for a category the item box does not show.</summary>
    public void ChangeWindow(ItemBanner banner)
    {
        ArgumentNullException.ThrowIfNull(banner);
        CloseDetailWindow();
        // A banner without data gives null here and falls to the default case, as does a category
        // with no DetailType, such as 4, so the panels just closed stay closed.
        switch ((DetailType?)banner.MyData?.Category)
        {
            case DetailType.Gasha or DetailType.Other:
                gashaDetailWindow.GameObject.SetActive(true);
                gashaDetailWindow.Open(banner);
                break;
            case DetailType.Recovery:
                recoveryDetailWindow.GameObject.SetActive(true);
                recoveryDetailWindow.Open(banner);
                break;
            case DetailType.Strength:
                strengthDetailWindow.GameObject.SetActive(true);
                strengthDetailWindow.Open(banner);
                break;
            default:
                break;
        }
    }

    /// <summary>
    /// ItemWindow also calls this at each tab change, so that no panel of the former tab stays open
    /// when the new list is empty.
    /// </summary>
    public void CloseDetailWindow()
    {
        recoveryDetailWindow.GameObject.SetActive(false);
        strengthDetailWindow.GameObject.SetActive(false);
        gashaDetailWindow.GameObject.SetActive(false);
    }

    public void ClearSelectImage()
    {
        recoverySelectImage.SetActive(false);
        strengthSelectImage.SetActive(false);
        gashaSelectImage.SetActive(false);
    }

    public void OnClickDetailButton(DetailType type)
    {
        UISound.PlayOne(SoundIDWork.SETabPush);
        ClearSelectImage();
        // A type outside the enum is stored too, but leaves all three highlights off.
        CurrentType = type;
        var highlight = type switch
        {
            DetailType.Gasha or DetailType.Other => gashaSelectImage,
            DetailType.Recovery => recoverySelectImage,
            DetailType.Strength => strengthSelectImage,
            _ => null,
        };
        highlight?.SetActive(true);
    }

    public Button? GetRecoveryButton() => changeListRecovery;

    public Button? GetStrengthButton() => changeListStrength;

    public Button? GetGashaButton() => changeListGasha;

    public DetailType GetCurrentType() => CurrentType;
}
