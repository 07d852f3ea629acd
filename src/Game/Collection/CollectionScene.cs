using System.Collections;
using Common;
using CommonUI;
using Engine;
using Engine.Content;
using Engine.Scenes;
using Navigation;
using Orvik.AssetManagement;
using Orvik.SceneManagement;

namespace Collection;

/// <summary>
/// The collection screen: the first view with its two buttons, the card and fighter catalogues in their frame, and the
/// detail over them. The back button (and the back key) steps back one view at a time, from a detail to its catalogue
/// at the page of the entry last shown, from a catalogue to the first view, and from there home with the menu open;
/// the home button goes home from any view. Leaving tells the server which new entries were seen. Catalogue pages get their pictures through this scene's page loaders.
/// </summary>
public sealed class CollectionScene : Component, IScene<CollectionSceneContext>
{
    public const string SceneFile = "Collection/CollectionScene.scene.yaml";

    [FileField] private Header header = null!;
    [FileField] private GameObject guideViewer = null!;
    [FileField] private SkillCollectionViewer skillViewer = null!;
    [FileField] private CharacterCollectionViewer characterViewer = null!;
    [FileField] private CollectionStartViewer startViewer = null!;
    [FileField] private CollectionDetailViewer detailViewer = null!;
    [FileField] private NewFlgControl flgControl = null!;
    [FileField] private FilterViewer filterViewer = null!;
    [FileField] private Illustration illustration = null!;

    private bool isAlterNewFlg;

    public CollectionSceneContext? Context { get; private set; }

    public Header? Header => header;

    public SkillCollectionViewer SkillViewer => skillViewer;

    public CharacterCollectionViewer CharacterViewer => characterViewer;

    public CollectionStartViewer StartViewer => startViewer;

    public CollectionDetailViewer DetailViewer => detailViewer;

    public NewFlgControl FlgControl => flgControl;

    public FilterViewer FilterViewer => filterViewer;

    public Illustration Illustration => illustration;

    /// <summary>How many times the screen has started to leave.</summary>
    public int LeaveCount { get; private set; }

    /// <summary>Registers the screen's scene file unless a scene of its name is registered already.</summary>
    public static void RegisterScene()
    {
        if (!SceneManager.IsRegistered(CollectionSceneContext.SceneName))
        {
            SceneFiles.Register(CollectionSceneContext.SceneName, GameFiles.Path(SceneFile));
        }
    }

    public void Initialize(CollectionSceneContext context)
    {
        Context = context ?? throw new ArgumentNullException(nameof(context));
        var assets = context.Assets ?? throw new InvalidOperationException("The collection opened without its preload.");
        isAlterNewFlg = false;
        FlgControl.Initialize();
        SkillViewer.Initialize(assets, context.SkillList, StartLoadSkillAssets);
        CharacterViewer.Initialize(assets, context.CharacterList, StartLoadCharacterAssets);
        StartViewer.Initialize();
        DetailViewer.Initialize(assets);
        DetailViewer.SetAssetLoadAction(StartLoadSkillAssets, StartLoadCharacterAssets);
        Illustration.Initialize(assets, Context.BundleUnload);
        FilterViewer.HaveFilter?.Initialize();
        FilterViewer.Initialize(assets, context.SkillList);
        FilterViewer.GameObject.SetActive(false);
        StartCoroutine(FilterViewer.FilterCollectionViewer());
        header.IsAddHomeEvent = true;
        header.HomeEvent.AddListener(OnHome);
        header.BackEvent.AddListener(OnBack);
        header.BindBackButton();
    }

    public Coroutine StartLoadSkillAssets(IAssetLoader assets, int pageCount) => StartCoroutine(LoadSkillAssets(assets, pageCount));

    public Coroutine StartLoadCharacterAssets(IAssetLoader assets, int pageCount) => StartCoroutine(LoadCharacterAssets(assets, pageCount));

    /// <summary>Sends what was seen, then goes home through the loading screen, with the menu open when asked.</summary>
    public IEnumerator ChangeHomeScene(bool isOpenMenu)
    {
        isAlterNewFlg = true;
        LeaveCount++;
        // A frame passes with the leave marked, so a second press in the same frame finds it under way.
        yield return null;
        yield return FlgControl.AlterCollectionNewFlg();
        SceneRoutes.ThroughLoading(MypageSceneContext.SceneName, new MypageSceneContext { OpenMenuFlag = isOpenMenu });
        isAlterNewFlg = false;
    }

    private IEnumerator LoadSkillAssets(IAssetLoader assets, int pageCount)
    {
        if (!SkillViewer.PageTable.TryGetValue(pageCount, out var icons))
        {
            yield break;
        }
        assets.Add(icons.SelectMany(icon => CollectionPictures.OfCard(icon.SkillID, icon.CharacterID)));
        yield return assets.Load();
        SkillViewer.UpdateIcon(pageCount);
        DetailViewer.UpdateSkillSet();
    }

    private IEnumerator LoadCharacterAssets(IAssetLoader assets, int pageCount)
    {
        if (!CharacterViewer.PageTable.TryGetValue(pageCount, out var icons))
        {
            yield break;
        }
        assets.Add(icons.Where(icon => icon.CharacterID != 0).SelectMany(icon => CollectionPictures.OfFighter(icon.CharacterID)));
        yield return assets.Load();
        CharacterViewer.UpdateIconList(pageCount);
        DetailViewer.UpdateCharacterSet();
    }

    private void OnBack()
    {
        if (DetailViewer.IsSkillOpen)
        {
            SkillViewer.GameObject.SetActive(true);
            SkillViewer.ChangePage(DetailViewer.GetOpenSkillID());
            CloseDetail();
        }
        else if (DetailViewer.IsCharacterOpen)
        {
            CharacterViewer.GameObject.SetActive(true);
            CharacterViewer.ChangePage(DetailViewer.GetOpenCharacterID());
            CloseDetail();
        }
        else if (CharacterViewer.GameObject.ActiveSelf || SkillViewer.GameObject.ActiveSelf)
        {
            CharacterViewer.GameObject.SetActive(false);
            SkillViewer.GameObject.SetActive(false);
            StartViewer.GameObject.SetActive(true);
        }
        else if (!isAlterNewFlg)
        {
            StartCoroutine(ChangeHomeScene(true));
        }
        header.BindBackButton();
    }

    private void OnHome()
    {
        if (!isAlterNewFlg)
        {
            StartCoroutine(ChangeHomeScene(false));
        }
    }

    private void CloseDetail()
    {
        DetailViewer.GameObject.SetActive(false);
        guideViewer.SetActive(true);
    }

    private InvalidOperationException Missing(string field) => new($"The collection's layout has no {field} ({GameObject.Name}).");
}
