using Common;
using Engine;
using Engine.Content;
using Engine.UI;
using Navigation;
using Orvik.SceneManagement;

namespace Menu;

/// <summary>The inquiry screen: where inquiries go, and a back button to the home page with its menu open.</summary>
public sealed class InquiryScene : Component, IScene<InquirySceneContext>
{
    public const string SceneFile = "Menu/InquiryScene.scene.yaml";

    [FileField] private Button backButton = null!;

    public static void RegisterScene() => SceneFiles.RegisterOnce(InquirySceneContext.SceneName, GameFiles.Path(SceneFile));

    public void Initialize(InquirySceneContext context) => backButton?.OnClick.AddListener(OnClickBackButton);

    public static void OnClickBackButton() =>
        SceneRoutes.ThroughLoading(MypageSceneContext.SceneName, new MypageSceneContext { OpenMenuFlag = true });
}
