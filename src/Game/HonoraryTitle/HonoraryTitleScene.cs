using Common;
using Engine;
using Engine.Content;
using Engine.UI;
using HonoraryTitle.UI;
using Navigation;
using Orvik.SceneManagement;

namespace HonoraryTitle;

/// <summary>
/// The honorary-title screen: the titles held, by page, their detail and the choice of the title worn. Its back
/// button (and the back key) goes home, opening the user information again when the screen came from there, else
/// the menu when it came from the menu.
/// </summary>
public sealed class HonoraryTitleScene : Component, IScene<HonoraryTitleSceneContext>
{
    public const string SceneFile = "HonoraryTitle/HonoraryTitleScene.scene.yaml";

    [FileField] private HonoraryTitleWindow honoraryTitleWindow = null!;
    [FileField] private Button backButton = null!;

    public HonoraryTitleSceneContext? Context { get; private set; }

    public HonoraryTitleWindow? Window => honoraryTitleWindow;

    public Button? BackButton => backButton;

    public static void RegisterScene() => SceneFiles.Register(HonoraryTitleSceneContext.SceneName, GameFiles.Path(SceneFile));

    public void Initialize(HonoraryTitleSceneContext context)
    {
        Context = context ?? throw new ArgumentNullException(nameof(context));
        honoraryTitleWindow.Initialize(context.HonoraryTitleList);
        backButton.OnClick.AddListener(OnClickBackButton);
        if (CommonModule.Exists)
        {
            CommonModule.BackKey.Bind(backButton);
        }
    }

    /// <summary>The home page's context the back button leaves for.</summary>
    public static MypageSceneContext Way(HonoraryTitleSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return new MypageSceneContext { OpenMenuFlag = context.BeforeSceneName == MenuSceneContext.SceneName, OpenUserInfoFlag = context.BeforeSceneIsUserInfo };
    }

    public void OnClickBackButton()
    {
        if (Context is not null)
        {
            SceneRoutes.ThroughLoading(MypageSceneContext.SceneName, Way(Context));
        }
    }
}
