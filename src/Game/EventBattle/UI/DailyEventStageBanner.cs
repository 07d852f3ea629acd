/*
 * Fills one stage row from an EventStage and keeps that stage; DailyEventSelectWindow creates the
 * row and attaches the click through GetButton.
 */
using System.Globalization;
using Engine;
using Engine.Content;
using Engine.UI;
using EventBattle.Data;

namespace EventBattle.UI;

/// <summary>One stage of a weekday chapter's list: its name, the cleared mark or else the new mark, and its stamina.</summary>
public sealed class DailyEventStageBanner : Component
{
    [FileField] private Text nameText = null!;
    [FileField] private GameObject clearImage = null!;
    [FileField] private GameObject newIconObject = null!;
    [FileField] private Text staminaText = null!;
    [FileField] private Button myButton = null!;

    public EventStage? MyData { get; private set; }

    public GameObject? ClearImage => clearImage;

    public GameObject? NewIconObject => newIconObject;

    public Text? StaminaText => staminaText;

    public Button? GetButton() => myButton;

    public EventStage? GetMyData() => MyData;

    public void Initialize(EventStage data)
    {
        ArgumentNullException.ThrowIfNull(data);
        MyData = data;
        nameText.Content = data.Name;
        clearImage.SetActive(data.ClearFlag == 1);
        // Cleared wins over new: with ClearFlag 1 and NewFlag 1 just the cleared mark shows, and
        // with neither flag at 1 both marks are off.
        newIconObject.SetActive(data.ClearFlag != 1 && data.NewFlag == 1);
        // A stage without a cost leaves the text empty, whereas a cost of 0 shows "0".
        staminaText.Content = data.ActionPoint?.ToString(CultureInfo.InvariantCulture) ?? string.Empty;
    }
}
