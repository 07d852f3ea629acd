using System.Globalization;
using Engine;
using Engine.Content;
using Engine.UI;
using Orvik.SceneManagement;

namespace CommonUI.Stubs;

/// <summary>
/// The result screen until it is built: over the battle, the outcome, the stage and the marker grades the battle
/// handed over, and a button that leaves the result as the real screen would.
/// </summary>
public sealed class StubResultScene : Component, IScene<ResultSceneContext>, IStubScene
{
    public const string PrefabFile = "common_ui/stubs/StubResultScene.prefab.yaml";

    [FileField] private Text? summary = null;
    [FileField] private Button? nextButton = null;

    private ResultSceneContext? context;

    public ISceneContext? Context => context;

    public string Summary => summary?.Content ?? string.Empty;

    public static void RegisterScene() => SceneFiles.RegisterPrefab(ResultSceneContext.SceneName, GameFiles.Path(PrefabFile));

    public void Initialize(ResultSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        this.context = context;
        if (summary is not null && context.Data is { } data)
        {
            var marks = data.MarkerData;
            summary.Content = string.Create(CultureInfo.InvariantCulture,
                $"{(data.TitleData.IsWin ? "勝利" : "敗北")}\n{data.StageData.InfoText}\nEXCELLENT {marks.ExcellentCount}　GREAT {marks.GreatCount}　GOOD {marks.GoodCount}　MISS {marks.MissCount}");
        }
        nextButton?.OnClick.AddListener(Leave);
        if (nextButton is not null)
        {
            CommonModule.BackKey.Bind(nextButton);
        }
    }

    private void Leave()
    {
        nextButton?.OnClick.RemoveListener(Leave);
        context?.OnEndResult?.Invoke();
    }
}
