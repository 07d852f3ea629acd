/*
 * Reports a finished use by working back from the current state: the stamina and count held now
 * are the after values, and the before values come from the amounts passed in. Initialize adds the
 * OK button's closing listener and is meant to run once. OpenWindow then fills the texts for each
 * use, shows the window and binds the back key to that same button.
 */
using System.Globalization;
using System.Text;
using Common;
using Data;
using Engine;
using Engine.Content;
using Engine.UI;
using Sound.Data;
using Item = Data.Player.Item;

namespace ItemBox.UI;

/// <summary>The result of a use: the stamina before and after for the stamina items, and the count before and after.</summary>
public sealed class ResultWindow : Component
{
    public const string StaminaDone = "スタミナを回復しました";
    public const string UseDone = "{0}を使用しました";

    /// <summary>
    /// Parsed once and shared, so each use only fills in the item's name.
    /// </summary>
    private static readonly CompositeFormat useDone = CompositeFormat.Parse(UseDone);

    [FileField] private Text infoText = null!;
    [FileField] private GameObject resultGroup = null!;
    [FileField] private Text resultText = null!;
    [FileField] private Text resultBeforeValue = null!;
    [FileField] private Text resultAfterValue = null!;
    [FileField] private Text itemBeforeCount = null!;
    [FileField] private Text itemAfterCount = null!;
    [FileField] private Button okButton = null!;

    public string InfoText => infoText.Content;

    public bool IsStaminaShown => resultGroup.ActiveSelf;

    public (string Before, string After) Stamina => (resultBeforeValue.Content, resultAfterValue.Content);

    public (string Before, string After) Counts => (itemBeforeCount.Content, itemAfterCount.Content);

    public Button? OkButton => okButton;

    public void Initialize() => okButton.OnClick.AddListener(() =>
    {
        GameObject.SetActive(false);
        UISound.PlayOne(SoundIDWork.SEPopupDelete);
    });

    /// <summary>Shows a use of <paramref name="useNum"/> of the item, whose count is already lowered.</summary>
    public void OpenWindow(Item item, int useNum, int useValue)
    {
        ArgumentNullException.ThrowIfNull(item);
        var ids = CommonModule.ItemSettings.GetStaminaRecoveryIDs();
        // Only the first and the last ID of the list take the stamina branch; an ID between them
        // gets the general text. The list must hold at least one ID, since both ends are indexed.
        if (item.ItemID == ids[^1] || item.ItemID == ids[0])
        {
            var ap = PlayerData.Manager.Get()?.AP ?? 0;
            infoText.Content = StaminaDone;
            resultText.Content = ConfirmationUseWindow.StaminaLabel;
            // The player's AP must already include the gain: with AP at 70 and a useValue of 50,
            // the texts read 20 and 70.
            resultBeforeValue.Content = Number(ap - useValue);
            resultAfterValue.Content = Number(ap);
            resultGroup.SetActive(true);
        }
        else
        {
            infoText.Content = string.Format(CultureInfo.InvariantCulture, useDone, item.Name);
            resultGroup.SetActive(false);
        }
        // With 3 used and 7 left, this shows 10 before and 7 after.
        itemBeforeCount.Content = Number(useNum + item.Count);
        itemAfterCount.Content = Number(item.Count);
        GameObject.SetActive(true);
        CommonModule.BackKey.Bind(okButton);
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
