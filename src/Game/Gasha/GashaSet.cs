/*
 * Builds one page of the lobby from a template copy: GashaViewer instantiates it, calls Initialize
 * with the first gacha of a group, then CreateBuyButton for the gachas that need a button of their
 * own. Initialize keeps the picture source, web view and buy callback that the later calls pass
 * on, so it has to come first. The detail button opens a web page chosen by the group's id.
 */
using System.Globalization;
using Common;
using Common.Gasha;
using CommonUI;
using Engine;
using Engine.Content;
using Engine.UI;
using Sound.Data;

namespace Gasha;

/// <summary>One page of a lobby tab: a gacha group's banner, its detail button and one buy button per gacha of the group.</summary>
public sealed class GashaSet : Component
{
    public const string DetailTitle = "ガシャ詳細";

    [FileField] private RawImage gashaImage = null!;
    [FileField] private GashaBuyButton buyButtonPrefab = null!;
    [FileField] private RectTransform buyButtonParent = null!;
    [FileField] private Button detailButton = null!;

    private readonly List<GashaBuyButton> buttons = [];
    private IViewAssetLoader? assets;
    private WebView? webView;
    private Action<GashaBuyButton>? buy;

    /// <summary>The group the page shows.</summary>
    public int GroupID { get; private set; }

    public IReadOnlyList<GashaBuyButton> Buttons => buttons;

    public RawImage? GashaImage => gashaImage;

    public Button? DetailButton => detailButton;

    public RectTransform RectTransform => GameObject.RectTransform ?? throw new InvalidOperationException("A gacha page must be a rectangle.");

    public void Initialize(IViewAssetLoader argAssets, GashaList gashaData, WebView? argWebView, Action<GashaBuyButton> onBuy)
    {
        assets = argAssets ?? throw new ArgumentNullException(nameof(argAssets));
        ArgumentNullException.ThrowIfNull(gashaData);
        webView = argWebView;
        buy = onBuy;
        GroupID = gashaData.GroupID;
        // With no banner path or no loaded picture, the image keeps the template's texture and
        // active state.
        if (GashaPictures.Banner(gashaData) is { } path && assets.GetTexture(path) is { } picture)
        {
            gashaImage.Texture = picture;
            gashaImage.GameObject.SetActive(true);
        }
        // Clearing first keeps a repeated Initialize from opening the detail page twice per press.
        detailButton.OnClick.RemoveAllListeners();
        detailButton.OnClick.AddListener(OpenDetail);
        GameObject.SetActive(true);
    }

    /// <summary>
    /// Throws before Initialize, once the copy already exists. The button is returned so that the
    /// Ticket tab can add further gachas to it, and listed so that ShownBuyButton can find it.
    /// </summary>
    public GashaBuyButton CreateBuyButton(GashaList gashaData)
    {
        var template = buyButtonPrefab;
        var button = GameObject.Instantiate(template, buyButtonParent);
        button.Initialize(assets ?? throw new InvalidOperationException("The page was not initialised."), gashaData, webView, buy ?? (_ => { }));
        button.GameObject.SetActive(true);
        buttons.Add(button);
        return button;
    }

    private void OpenDetail()
    {
        // Group 12 opens /gasha/gasha_12.html. Without a web view only the sound plays.
        webView?.OpenWebViewer(DetailTitle, string.Create(CultureInfo.InvariantCulture, $"/gasha/gasha_{GroupID}.html"), WebView.DirectoryType.Gasha, false);
        UISound.Play(SoundIDWork.SEPopupAppeal);
    }
}
