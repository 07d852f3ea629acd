using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;
using Orvik.AssetManagement;
using R3;
using Sound.Data;

namespace Common.Tutorial;

/// <summary>
/// The paged picture window of the first-visit lectures: one picture per page, "次へ" to go on and "OK" on the last
/// page, which closes the window and runs the end action. The device back key works only on the last page, where it
/// presses the next button.
/// </summary>
/// <remarks>
/// Two ways in: <see cref="Setup(string[], Action?)"/> then <see cref="Open"/> loads the pictures itself (names with
/// their ".png" ending), under the connecting indicator, into a loader that lives as long as the window;
/// <see cref="Setup(IAssetLoader, string[], Action?)"/> then <see cref="OpenWithoutReady"/> takes them from the
/// caller's loaded loader (bare names). A page without a texture is shown empty and the paging goes on.
/// </remarks>
public sealed class TutorialDescriptionWindow : Component, ITemplateCheck
{
    public const string PrefabFile = "Common/Tutorial/TutorialDescriptionWindow.prefab.yaml";
    public const string PathRoot = "Tutorial/";
    public const string NextText = "次へ";
    public const string CloseText = "OK";

    private readonly List<string> descriptionImageSourceNames = [];
    private readonly List<Sprite?> descriptionList = [];

    [FileField]
    private Image? descriptionImage = null;

    [FileField]
    private Button? nextButton = null;

    [FileField]
    private Button? backButton = null;

    [FileField]
    private Text? nextButtonText = null;

    [FileField]
    private Text? pageText = null;

    private int currentPage;
    private Action? onEndAction;
    private IDisposable? pageCheck;
    private IAssetLoader? ownLoader;

    /// <summary>The zero-based page shown.</summary>
    public int CurrentPage => currentPage;

    public int PageCount => descriptionImageSourceNames.Count;

    /// <summary>The asset paths of the pages, in page order.</summary>
    public IReadOnlyList<string> PagePaths => descriptionImageSourceNames;

    /// <summary>The picture of each page; null where the texture was missing.</summary>
    public IReadOnlyList<Sprite?> Pictures => descriptionList;

    public Button NextButton => nextButton ?? throw new InvalidOperationException("The window has no next button.");

    public Button BackButton => backButton ?? throw new InvalidOperationException("The window has no back button.");

    /// <summary>The picture shown, or null for an empty page.</summary>
    public Sprite? ShownPicture => descriptionImage is { Enabled: true } image ? image.Sprite : null;

    public string NextLabel => nextButtonText?.Content ?? "";

    /// <summary>The page counter's text, or null while it is hidden.</summary>
    public string? PageLabel => pageText is { GameObject.ActiveSelf: true } text ? text.Content : null;

    /// <summary>Binds the next and back buttons to the page steps; once per window (see <see cref="RemoveButtonEvent"/>).</summary>
    public void Initialize()
    {
        NextButton.OnClick.AddListener(Forward);
        BackButton.OnClick.AddListener(Back);
    }

    public void RemoveButtonEvent()
    {
        NextButton.OnClick.RemoveAllListeners();
        BackButton.OnClick.RemoveAllListeners();
    }

    /// <summary>The loading form: pages "Tutorial/" + name, loaded by <see cref="Open"/>.</summary>
    public void Setup(string[] descriptionImageNames, Action? onEndAction)
    {
        Restart(descriptionImageNames.Select(name => PathRoot + name), onEndAction);
    }

    /// <summary>The preloaded form: pages "Tutorial/" + name + ".png", taken at once from the caller's loaded loader.</summary>
    public void Setup(IAssetLoader assets, string[] descriptionImageNames, Action? onEndAction)
    {
        ArgumentNullException.ThrowIfNull(assets);
        Setup(assets.Get<Sprite>, descriptionImageNames, onEndAction);
    }

    /// <summary>The preloaded form over any store of loaded pictures, found by path.</summary>
    public void Setup(Func<string, Sprite?> loaded, string[] descriptionImageNames, Action? onEndAction)
    {
        ArgumentNullException.ThrowIfNull(loaded);
        Restart(descriptionImageNames.Select(PicturePath), onEndAction);
        TakePictures(loaded);
        ShowPage();
    }

    /// <summary>The path of a lecture picture by its bare name.</summary>
    public static string PicturePath(string name) => AssetPathGetting.GetTutorialDecription(name);

    /// <summary>Loads the pages under the connecting indicator and shows the window; with <paramref name="isBind"/> the back key presses next.</summary>
    public IEnumerator Open(bool isBind)
    {
        using (CommonModule.ShowConnecting())
        {
            ownLoader ??= TutorialPictures.GetLoader();
            foreach (var path in descriptionImageSourceNames)
            {
                ownLoader.Add(path);
            }
            yield return ownLoader.Load();
        }
        TakePictures(ownLoader.Get<Sprite>);
        ShowPage();
        StartPageCheck();
        if (isBind)
        {
            BindCloseButton();
        }
        GameObject.SetActive(true);
    }

    /// <summary>Shows a window set up in the preloaded form at once, the back key bound to next.</summary>
    public void OpenWithoutReady()
    {
        StartPageCheck();
        BindCloseButton();
        GameObject.SetActive(true);
    }

    public bool IsLastPage() => currentPage + 1 == PageCount;

    /// <summary>Lets the device back key press the next button.</summary>
    public void BindCloseButton() => CommonModule.BackKey.Bind(NextButton);

    public IEnumerable<TemplateProblem> CheckTemplate()
    {
        if (descriptionImage is null)
        {
            yield return new TemplateProblem(nameof(descriptionImage), "the window needs the image that shows its pages");
        }
        if (nextButton is null || backButton is null)
        {
            yield return new TemplateProblem(nextButton is null ? nameof(nextButton) : nameof(backButton), "the window needs both page buttons");
        }
    }

    protected override void OnDestroy()
    {
        StopPageCheck();
        ownLoader?.Dispose();
        ownLoader = null;
    }

    private void Restart(IEnumerable<string> paths, Action? onEnd)
    {
        onEndAction = onEnd;
        currentPage = 0;
        descriptionImageSourceNames.Clear();
        descriptionImageSourceNames.AddRange(paths);
        descriptionList.Clear();
        LayoutButtons();
    }

    private void TakePictures(Func<string, Sprite?> loaded)
    {
        descriptionList.Clear();
        descriptionList.AddRange(descriptionImageSourceNames.Select(path =>
            loaded(path)?.Texture is { } texture ? new Sprite(texture, pivot: Vector2.Zero) { Name = path } : null));
    }

    private void Forward()
    {
        if (currentPage >= PageCount)
        {
            return;
        }
        currentPage++;
        if (currentPage < descriptionList.Count)
        {
            UISound.Play(SoundIDWork.SEPopupAppeal);
            ShowPage();
        }
        else
        {
            UISound.Play(SoundIDWork.SEPopupDelete);
            StopPageCheck();
            onEndAction?.Invoke();
            GameObject.SetActive(false);
        }
        LayoutButtons();
    }

    private void Back()
    {
        if (currentPage <= 0)
        {
            return;
        }
        currentPage--;
        UISound.Play(SoundIDWork.SEPopupDelete);
        ShowPage();
        LayoutButtons();
    }

    private void ShowPage()
    {
        if (descriptionImage is null)
        {
            return;
        }
        var picture = currentPage < descriptionList.Count ? descriptionList[currentPage] : null;
        descriptionImage.Sprite = picture;
        // An empty page shows the window without a picture, not a blank block.
        descriptionImage.Enabled = picture is not null;
    }

    private void LayoutButtons()
    {
        var count = PageCount;
        var paged = count >= 2;
        BackButton.GameObject.SetActive(paged && currentPage > 0);
        if (nextButtonText is not null)
        {
            nextButtonText.Content = !paged || currentPage >= count - 1 ? CloseText : NextText;
        }
        if (pageText is not null)
        {
            pageText.GameObject.SetActive(paged);
            pageText.Content = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", Math.Min(currentPage + 1, count), count);
        }
    }

    // The back key is switched on only while the last page shows: set now, then again at every change.
    private void StartPageCheck()
    {
        StopPageCheck();
        var last = IsLastPage();
        CommonModule.BackKey.SetEnable(last);
        pageCheck = Observable.EveryUpdate()
            .Select(_ => IsLastPage())
            .Where(now => now != last)
            .Subscribe(now =>
            {
                last = now;
                CommonModule.BackKey.SetEnable(now);
            });
    }

    private void StopPageCheck()
    {
        pageCheck?.Dispose();
        pageCheck = null;
    }
}
