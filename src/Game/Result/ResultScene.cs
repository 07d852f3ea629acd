using Common;
using Common.BattleResult;
using Engine;
using Engine.Content;
using Navigation;
using Orvik.SceneManagement;
using Result.Common;

namespace Result;

/// <summary>
/// The result screen's scene component: hands the records to the result manager, starts its play sequence and, once
/// the player closes the screen, reads the player record again (the battle's rewards changed the currency and the
/// rest that every header shows), unloads the scene and runs the caller's end action.
/// </summary>
public sealed class ResultScene : Component, IScene<ResultSceneContext>
{
    public const string SceneFile = "Result/ResultScene.scene.yaml";

    [FileField] private ResultManager manager = null!;

    private ResultSceneContext? context;
    private bool leaving;

    public ResultManager Manager => manager;

    public ResultSceneContext? Context => context;

    public ResultData? ResultData => context?.ResultData;

    /// <summary>Makes "ResultScene" a scene of its file in the running world.</summary>
    public static void RegisterScene() => SceneFiles.Register(ResultSceneContext.SceneName, GameFiles.Path(SceneFile));

    public void Initialize(ResultSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        this.context = context;
        SetResultFrom(context.ResultData ?? throw new InvalidOperationException("The result screen was opened without its records."));
        StartCoroutine(Manager.PlayResult());
    }

    public void SetResultFrom(ResultData data)
    {
        Manager.Initialize(context?.Assets, data);
        Manager.OnEndResult.AddListener(OnEndResult);
    }

    /// <summary>The close, once: a failed read of the player record goes to the error event and the screen stays.</summary>
    public void OnEndResult()
    {
        if (leaving)
        {
            return;
        }
        leaving = true;
        StartCoroutine(PlayerReload.Run(Leave));
    }

    private void Leave()
    {
        var endAction = context?.OnEndResultAction;
        SceneController.UnloadScene(ResultSceneContext.SceneName);
        endAction?.Invoke();
    }
}
