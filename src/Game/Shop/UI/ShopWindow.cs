/*
 * Sets up the shop's three tabs and switches between them. Initialize prepares the page counters
 * and the shared checkout, then the tabs, hooks up the buttons and opens the tab chosen by its
 * type argument. The tab handlers go through Show, which hides all three windows and marks before
 * turning on one of each. WantingEvent opens the currency-short window, whose button takes the
 * player to the first packs page. ResetWindow rebuilds the tabs in place when the first-time
 * confirm window raises FinishSetDate.
 */
using Common;
using Engine;
using Engine.Content;
using Engine.UI;
using Navigation;
using Sound.Data;

namespace Shop.UI;

/// <summary>
/// The shop's tabs: the currency packs, the goods and the recommended goods, one shown at a time with its mark, and
/// the window that says the player holds too little currency, whose button leads to the packs. The two goods tabs
/// share one checkout.
/// </summary>
public sealed class ShopWindow : Component
{
    [FileField] private ShopOvalWindow ovalWindow = null!;
    [FileField] private GoodsWindow goodsWindow = null!;
    [FileField] private ShopRecommendWindow recommendWindow = null!;
    [FileField] private GoodsPageManager goodsPageManager = null!;
    [FileField] private RecommendPageManager recommendPageManager = null!;
    [FileField] private GoodsCheckout checkout = null!;
    [FileField] private Button ovalButton = null!;
    [FileField] private Button itemButton = null!;
    [FileField] private Button recommendButton = null!;
    [FileField] private GameObject ovalSelectImage = null!;
    [FileField] private GameObject itemSelectImage = null!;
    [FileField] private GameObject recommendSelectImage = null!;
    [FileField] private GameObject wantingOvalWinddow = null!;
    [FileField] private Button finishButton = null!;

    /// <summary>Raised by the goods tabs when the player holds less currency than a price.</summary>
    public UIEvent WantingEvent { get; } = new();

    public ShopOvalWindow OvalWindow => ovalWindow;

    public GoodsWindow GoodsWindow => goodsWindow;

    public ShopRecommendWindow RecommendWindow => recommendWindow;

    public GoodsPageManager? GoodsPageManager => goodsPageManager;

    public RecommendPageManager? RecommendPageManager => recommendPageManager;

    public ShopScene? Scene { get; private set; }

    /// <summary>
    /// Expects to run once per window, since the listeners are added without clearing earlier ones.
    /// A type that matches no tab leaves all three closed and unmarked.
    /// </summary>
    public void Initialize(ShopScene scene, int type)
    {
        Scene = scene ?? throw new ArgumentNullException(nameof(scene));
        // Must precede the recommended tab's setup below, whose carousel reads its page total from
        // this counter.
        recommendPageManager.Initialize(scene);
        goodsPageManager.Initialize(scene);
        checkout.Initialize(scene);
        OvalWindow.Initialize(scene);
        GoodsWindow.Initialize(scene);
        RecommendWindow.Initialize(scene, checkout);
        ovalButton.OnClick.AddListener(() =>
        {
            UISound.PlayOne(SoundIDWork.SETabPush);
            OnClickOvalButton();
        });
        itemButton.OnClick.AddListener(() =>
        {
            UISound.PlayOne(SoundIDWork.SETabPush);
            OnClickItemWindow();
        });
        recommendButton.OnClick.AddListener(OnClickRecommendButton);
        // Calls the handlers directly rather than through the buttons, so opening the first tab
        // does not play the tab sound.
        switch (type)
        {
            case ShopSceneContext.RecommendWindow:
                OnClickRecommendButton();
                break;
            case ShopSceneContext.GoodsWindow:
                OnClickItemWindow();
                break;
            case ShopSceneContext.KobanWindow:
                OnClickOvalButton();
                break;
            default:
                ClearWindow();
                ClearSelectImage();
                break;
        }
        WantingEvent.AddListener(WantingOval);
        finishButton.OnClick.AddListener(OnClickOKButton);
        // When the scene has no confirm window, no rebuild is hooked up.
        scene.FirstTimeConfirmWindow?.FinishSetDate.AddListener(ResetWindow);
    }

    public void OnClickOvalButton() => Show(OvalWindow.GameObject, ovalSelectImage);

    public void OnClickItemWindow() => Show(goodsWindow.GameObject, itemSelectImage);

    public void OnClickRecommendButton() => Show(recommendWindow.GameObject, recommendSelectImage);

    /// <summary>Rebuilds the tabs from the shop's offers, after a birthday was registered.</summary>
    public void ResetWindow()
    {
        if (Scene is { } scene)
        {
            // The counters come before the tabs because the carousel takes its new total from one
            // of them. Both go back to page 1, matching the goods and recommended tabs, which
            // restart there; the packs tab stays on the page that was showing.
            recommendPageManager.Initialize(scene);
            goodsPageManager.Initialize(scene);
        }
        OvalWindow.Reset();
        GoodsWindow.Reset();
        RecommendWindow.Reset();
    }

    public void ClearWindow()
    {
        OvalWindow.GameObject.SetActive(false);
        goodsWindow.GameObject.SetActive(false);
        recommendWindow.GameObject.SetActive(false);
    }

    public void ClearSelectImage()
    {
        ovalSelectImage.SetActive(false);
        itemSelectImage.SetActive(false);
        recommendSelectImage.SetActive(false);
    }

    /// <summary>
    /// A null image only clears the marks.
    /// </summary>
    public void ChangeSelectImageActive(GameObject? image)
    {
        ClearSelectImage();
        image?.SetActive(true);
    }

    public void WantingOval()
    {
        wantingOvalWinddow.SetActive(true);
        // Ties the back key to this window's own button, the same way the error window does with
        // OK.
        CommonModule.BackKey.Bind(finishButton);
    }

    /// <summary>The currency-short window's button: the packs tab from its first page.</summary>
    public void OnClickOKButton()
    {
        // The packs tab is switched on first, so its list is active when the scroller jumps to
        // page 1.
        OnClickOvalButton();
        OvalWindow.SetPage(1);
        wantingOvalWinddow.SetActive(false);
        UISound.Play(SoundIDWork.SEPopupDelete);
    }

    private void Show(GameObject? window, GameObject? mark)
    {
        // Clearing everything first means no caller has to know which tab was open.
        ClearWindow();
        ChangeSelectImageActive(mark);
        window?.SetActive(true);
    }
}
