using CommonUI;
using Engine;
using Engine.Content;
using Engine.UI;
using Navigation;
using Orvik.SceneManagement;

namespace Shop;

/// <summary>
/// The purchase history as a screen of its own: the menu's history list, opened at once, whose back button leads to
/// the menu through the loading screen.
/// </summary>
public sealed class PurchaseHistoryScene : Component, IScene<PurchaseHistorySceneContext>
{
    public const string SceneFile = "Shop/PurchaseHistoryScene.scene.yaml";

    [FileField] private Button backButton = null!;
    [FileField] private PurchaseHistoryWindow history = null!;

    public PurchaseHistorySceneContext? Context { get; private set; }

    public Button? BackButton => backButton;

    public PurchaseHistoryWindow? History => history;

    public void Initialize(PurchaseHistorySceneContext context)
    {
        Context = context ?? throw new ArgumentNullException(nameof(context));
        backButton.OnClick.AddListener(() => SceneRoutes.ThroughLoading(MenuSceneContext.SceneName, new MenuSceneContext { IsRelease = true, IsSceneActive = true }));
        history.Initialize();
        history.Open();
    }
}
