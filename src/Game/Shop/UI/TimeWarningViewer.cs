using System.Collections;
using System.Globalization;
using System.Text;
using Common;
using Common.Data;
using Common.InstantShop;
using Engine;
using Engine.Content;
using Engine.UI;

namespace Shop.UI;

/// <summary>
/// The sold-out warning of an offer tapped after its sale ended. Closing it dims the list, rebuilds it without the
/// ended offers (the goods or the packs, whichever opened it) and lifts the dimming again.
/// </summary>
public sealed class TimeWarningViewer : Component
{
    public const string Message = "{0}は\n販売終了しました";

    /// <summary>Seconds of each of the two fades of the dimming.</summary>
    public const float FadeTime = 0.25f;

    /// <summary>The dimming's alpha while the list is rebuilt.</summary>
    public const float DimAlpha = 0.7f;

    private static readonly CompositeFormat message = CompositeFormat.Parse(Message);

    [FileField] private Text infoText = null!;
    [FileField] private Button closeButton = null!;
    [FileField] private OvalObject? ovalObject = null;
    [FileField] private GoodsObject? goodsObject = null;
    [FileField] private Image loadImage = null!;

    private bool isGoods;
    private bool closing;

    public bool IsOpen => GameObject.ActiveSelf;

    public string InfoText => infoText.Content;

    public void Initialize() => ShopControls.Bind(closeButton, () =>
    {
        if (!closing)
        {
            closing = true;
            StartCoroutine(ResetGashaTab());
        }
    });

    public void OpenViewer(bool isGoods, ShopData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        this.isGoods = isGoods;
        ShopControls.SetText(infoText, string.Format(CultureInfo.InvariantCulture, message, data.Name));
        GameObject.SetActive(true);
        CommonModule.BackKey.Bind(closeButton);
    }

    /// <summary>The closing: dim, rebuild the list, undim, close.</summary>
    public IEnumerator ResetGashaTab()
    {
        try
        {
            loadImage.GameObject.SetActive(true);
            yield return VeilFade.Fade(loadImage, 0f, DimAlpha, FadeTime);
            if (isGoods)
            {
                goodsObject?.Reset();
            }
            else
            {
                ovalObject?.Reset();
            }
            yield return VeilFade.Fade(loadImage, DimAlpha, 0f, FadeTime);
            loadImage.GameObject.SetActive(false);
            GameObject.SetActive(false);
        }
        finally
        {
            closing = false;
        }
    }
}
