using System.Collections;
using System.Numerics;
using Common;
using Engine;
using Engine.Content;
using Engine.UI;
using Navigation;
using Orvik.SceneManagement;

namespace LoginBonus;

/// <summary>
/// The login bonus screen: plays the day's bonus in its steps (the title, the daily sheet with the total, an event
/// sheet when one runs), then returns to the home page. It asks the server nothing; the rewards are in the present box.
/// </summary>
public sealed class LoginBonusScene : Component, IScene<LoginBonusSceneContext>
{
    public const string SceneFile = "LoginBonus/LoginBonusScene.scene.yaml";

    [FileField] private LoginBonusStepManager stepManager = null!;
    [FileField] private RectTransform bottomRightTransform = null!;

    /// <summary>Seconds of the closing hold of the daily and the event step.</summary>
    public float LastWaitCount { get; set; } = 10f;

    public LoginBonusSceneContext? Context { get; private set; }

    public LoginBonusStepManager? StepManager => stepManager;

    /// <summary>Makes "LoginBonusScene" a scene of its file in the running world, in place of its stand-in.</summary>
    public static void RegisterScene() => SceneFiles.Register(LoginBonusSceneContext.SceneName, GameFiles.Path(SceneFile));

    public void Initialize(LoginBonusSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        Context = context;
        if (context.GoToMyPage || context.TutorialFailed || context.LoginBonusData is null)
        {
            return;
        }
        stepManager.Initialize(this);
        stepManager.FinishStepEvent += () => StartCoroutine(GotoMyPage());
    }

    /// <summary>The screen's bottom-right corner in the windows' units: x the right edge, y the bottom edge.</summary>
    public Vector3 GetScreenBottomRight() => bottomRightTransform.LocalPosition;

    public static IEnumerator GotoMyPage()
    {
        SceneRoutes.ThroughLoading(MypageSceneContext.SceneName, new MypageSceneContext { FromTitle = true });
        yield break;
    }
}
