using System.Globalization;
using Common;
using Engine;
using Engine.Content;
using Engine.UI;
using Item = Data.Player.Item;

namespace ItemBox.UI;

/// <summary>
/// Picks how many of a build-up material to sell, between 1 and the count held. No sale exists on the server yet, so
/// the sale button, like cancel, only closes the window and the holdings stay as they are.
/// </summary>
public sealed class SaleWindow : Component
{
    [FileField] private Text count = null!;
    [FileField] private Text name = null!;
    [FileField] private Slider setNumSlider = null!;
    [FileField] private Button incleaseButton = null!;
    [FileField] private Button decreaseButton = null!;
    [FileField] private Button saleButton = null!;
    [FileField] private Button cancelButton = null!;

    private bool bound;

    public int SaleNum { get; private set; } = 1;

    public Item? Data { get; private set; }

    public Slider? Slider => setNumSlider;

    public void Initialize(Item data)
    {
        Data = data ?? throw new ArgumentNullException(nameof(data));
        count.Content = data.Count.ToString(CultureInfo.InvariantCulture);
        name.Content = data.Name ?? string.Empty;
        setNumSlider.WholeNumbers = true;
        setNumSlider.MaxValue = data.Count;
        setNumSlider.MinValue = 1;
        if (!bound)
        {
            // Bound once, so a window opened again acts once per press.
            bound = true;
            setNumSlider.OnValueChanged.AddListener(_ => ChangeValueSlider());
            incleaseButton.OnClick.AddListener(OnClickIncleaseButton);
            decreaseButton.OnClick.AddListener(OnClickDecreaseButton);
            saleButton.OnClick.AddListener(OnClickSaleButton);
            cancelButton.OnClick.AddListener(OnClickCancelButton);
        }
        CommonModule.BackKey.Bind(cancelButton);
    }

    public void ChangeValueSlider()
    {
        SaleNum = (int)setNumSlider.Value;
    }

    public void OnClickIncleaseButton()
    {
        var held = Data?.Count ?? 1;
        SaleNum = SaleNum >= held ? held : SaleNum + 1;
        setNumSlider.Value = SaleNum;
    }

    public void OnClickDecreaseButton()
    {
        SaleNum = Math.Max(1, SaleNum - 1);
        setNumSlider.Value = SaleNum;
    }

    public void OnClickSaleButton() => GameObject.SetActive(false);

    public void OnClickCancelButton() => GameObject.SetActive(false);
}
