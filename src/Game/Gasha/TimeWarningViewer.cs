/*
 * Shows a closing notice for one gacha and, when it is dismissed, has the caller rebuild that
 * gacha's tab behind a darkened screen. Initialize wires the closing button, and OpenViewer then
 * stores the gacha and shows its name. The button starts ResetGashaTab, which reads the stored
 * gacha to choose the tab.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using Common;
using Common.Gasha;
using Engine;
using Engine.Content;
using Engine.UI;
using Sound.Data;

namespace Gasha;

/// <summary>
/// Tells the player that a gacha closed while the lobby was open. Closing it darkens the screen for a moment, rebuilds
/// the gacha's tab while it is dark, and lightens it again.
/// </summary>
public sealed class TimeWarningViewer : Component
{
    public const string ClosedFormat = "{0}は\n終了しました";

    public const float FadeSeconds = 0.25f;

    public const float DarkAlpha = 0.7f;

    private static readonly CompositeFormat closedFormat = CompositeFormat.Parse(ClosedFormat);

    [FileField] private Text mainText = null!;
    [FileField] private Image loadImage = null!;
    [FileField] private Button closingButton = null!;

    private GashaList? gashaData;

    public Button? ClosingButton => closingButton;

    public string Message => mainText.Content;

    public Image? LoadImage => loadImage;

    public void Initialize(Action<TabType> gashaViewerResetAction)
    {
        loadImage.GameObject.SetActive(false);
        closingButton.OnClick.AddListener(() =>
        {
            StartCoroutine(ResetGashaTab(gashaViewerResetAction));
            UISound.Play(SoundIDWork.SEPopupDelete);
        });
    }

    public void OpenViewer(GashaList gasha)
    {
        gashaData = gasha ?? throw new ArgumentNullException(nameof(gasha));
        mainText.Content = string.Format(CultureInfo.InvariantCulture, closedFormat, gasha.Name);
        GameObject.SetActive(true);
        UISound.Play(SoundIDWork.SEPopupAppeal);
    }

    public IEnumerator ResetGashaTab(Action<TabType> gashaViewerResetAction)
    {
        // Initialize left the image inactive, so it is switched on before the fade.
        loadImage.GameObject.SetActive(true);
        yield return VeilFade.Fade(loadImage, 0f, DarkAlpha, FadeSeconds);
        // Runs between the two fades, at full DarkAlpha, so the rebuild happens behind the veil.
        // With no gacha stored, the tab value falls back to 0.
        gashaViewerResetAction?.Invoke((TabType)(gashaData?.TabType ?? 0));
        yield return VeilFade.Fade(loadImage, DarkAlpha, 0f, FadeSeconds);
        loadImage.GameObject.SetActive(false);
        // Comes last because the button runs this routine on this same component, whose object is
        // hidden here.
        GameObject.SetActive(false);
    }
}
