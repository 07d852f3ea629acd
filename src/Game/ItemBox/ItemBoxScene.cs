using Common;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;
using ItemBox.UI;
using Navigation;
using Orvik.AssetManagement;
using Orvik.SceneManagement;

namespace ItemBox;

/// <summary>
/// The item box: the detail area with its tabs, the three item lists and the sort button. The back button and the
/// back key lead to the home page with its menu open.
/// </summary>
public sealed class ItemBoxScene : Component, IScene<ItemBoxSceneContext>
{
    public const string SceneFile = "ItemBox/ItemBoxScene.scene.yaml";

    [FileField] private DetailWindow detailWindow = null!;
    [FileField] private ItemBoxSort sort = null!;
    [FileField] private ItemWindow itemWindow = null!;
    [FileField] private Button backButton = null!;

    public ItemBoxSceneContext? Context { get; private set; }

    public SortType CurrentSortType { get; set; } = SortType.ID;

    public TabType CurrentTabType { get; set; } = TabType.Recovery;

    public DetailWindow DetailWindow => detailWindow;

    public ItemWindow ItemWindow => itemWindow;

    public ItemBoxSort Sort => sort;

    public Button? BackButton => backButton;

    /// <summary>Registers the screen's scene file unless a scene of its name is registered already.</summary>
    public static void RegisterScene() => SceneFiles.RegisterOnce(ItemBoxSceneContext.SceneName, GameFiles.Path(SceneFile));

    public void Initialize(ItemBoxSceneContext context)
    {
        Context = context;
        DetailWindow.Initialize(this);
        ItemWindow.Inisialize(this);
        Sort.Initialize(this);
        CurrentSortType = SortType.ID;
        CurrentTabType = TabType.Recovery;
        backButton.OnClick.AddListener(OnClickBackButton);
        CommonModule.BackKey.Bind(backButton);
    }

    /// <summary>The icon of an item, when the preload loaded it (pictures come as sprites over their texture).</summary>
    public Texture? GetItemTexture(int id) => Context?.Assets.GetTexture(AssetPathGetting.GetItemIcon(id));

    public void OnClickBackButton() =>
        SceneRoutes.ThroughLoading(MypageSceneContext.SceneName, new MypageSceneContext { OpenMenuFlag = true });

    private InvalidOperationException Missing(string field) => new($"The item box's layout has no {field} ({GameObject.Name}).");
}
