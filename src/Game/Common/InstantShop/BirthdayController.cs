using Engine;
using Engine.Content;
using Engine.UI;

namespace Common.InstantShop;

/// <summary>
/// The birthday entry both birthday windows share: three number fields and an OK button that lights up only while
/// they form a real past date (checked whenever editing of a field ends). The button stays tappable unlit; the
/// window refuses the tap.
/// </summary>
public sealed class BirthdayController : Component
{
    [FileField] private Button okButton = null!;
    [FileField] private InputField yearInputField = null!;
    [FileField] private InputField monthInputField = null!;
    [FileField] private InputField dayInputField = null!;
    [FileField] private GameObject activeImage = null!;
    [FileField] private GameObject disableImage = null!;

    public bool IsActiveButton { get; private set; }

    public void Initialize()
    {
        IsActiveButton = false;
        foreach (var field in Fields())
        {
            field.SetTextWithoutNotify(string.Empty);
            field.CharacterLimit = field == yearInputField ? 4 : 2;
            field.Filter = static text => new string([.. text.Where(char.IsAsciiDigit)]);
            field.OnEndEdit.RemoveAllListeners();
            field.OnEndEdit.AddListener(_ => SetOKButton());
        }
        DisableButton();
    }

    public int GetYear() => BirthdayDate.Read(yearInputField.Text);

    public int GetMonth() => BirthdayDate.Read(monthInputField.Text);

    public int GetDay() => BirthdayDate.Read(dayInputField.Text);

    /// <summary>
    /// Lights the button when the entry is a real date from 1901 up to today in the game's time zone, the day the
    /// server checks it against, whatever the device's own zone.
    /// </summary>
    public void SetOKButton()
    {
        IsActiveButton = false;
        if (!BirthdayDate.IsValid(GetYear(), GetMonth(), GetDay(), Orvik.WebAPI.Time.NowOffset.ToOffset(GameCalendar.Offset).DateTime))
        {
            DisableButton();
            return;
        }
        IsActiveButton = true;
        Show(lit: true);
    }

    public void DisableButton() => Show(lit: false);

    private void Show(bool lit)
    {
        activeImage.SetActive(lit);
        disableImage.SetActive(!lit);
        okButton.Interactable = true;
    }

    private IEnumerable<InputField> Fields() =>
        new[] { yearInputField, monthInputField, dayInputField }.OfType<InputField>();
}
