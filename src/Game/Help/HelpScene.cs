using Common;
using Engine;
using Engine.Content;
using Engine.UI;
using Navigation;
using Orvik.SceneManagement;

namespace Help;

/// <summary>The help screen: its test page viewer and a back button to the menu, entered as a screen of its own.</summary>
public sealed class HelpScene : Component, IScene<HelpSceneContext>
{
    public const string SceneFile = "Help/HelpScene.scene.yaml";

    [FileField] private Help.UI.WebView webView = null!;
    [FileField] private Button backButton = null!;

    public Help.UI.WebView? WebView => webView;

    public static void RegisterScene() => SceneFiles.RegisterOnce(HelpSceneContext.SceneName, GameFiles.Path(SceneFile));

    public void Initialize(HelpSceneContext context)
    {
        webView.Initialize();
        backButton.OnClick.AddListener(OnClickBackButton);
    }

    public void OnClickBackButton()
    {
        webView.Close();
        SceneRoutes.ThroughLoading(MenuSceneContext.SceneName, new MenuSceneContext { IsRelease = true, IsSceneActive = true });
    }
}
