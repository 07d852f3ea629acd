using System.Globalization;
using Common.Data;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;
using Navigation;

namespace CharacterScene;

/// <summary>
/// One stage where an item drops: the series mark, the series, chapter and stage names, and either an arrow that
/// leaves the fighter screen for the story screen at that stage, or the not-released note of a stage not yet open.
/// </summary>
public sealed class ItemDropDetail : Component
{
    public const int MainSeries = 1;
    public const int SubSeries = 2;
    public const int Open = 1;

    [FileField] private Image stageTypeImage = null!;
    [FileField] private Text stageText = null!;
    [FileField] private Button goStageButton = null!;
    [FileField] private Image arrowImage = null!;
    [FileField] private Text notReleaseText = null!;
    [FileField] private Sprite mainImage = null!;
    [FileField] private Sprite subImage = null!;

    public string StageText => stageText.Content;

    public bool IsArrowShown => arrowImage.GameObject.ActiveSelf;

    public bool IsNotReleaseShown => notReleaseText.GameObject.ActiveSelf;

    public Button? GoStageButton => goStageButton;

    public Sprite? SeriesMark => stageTypeImage.Sprite;

    public void Initialize(CharacterBuildupData.DropStageItem stage)
    {
        var mark = stage.SeriesType switch { SubSeries => subImage, MainSeries => mainImage, _ => null };
        if (mark is not null)
        {
            stageTypeImage.Sprite = mark;
        }
        stageText.Content = string.Format(CultureInfo.InvariantCulture, "{0} {1} {2}", stage.SeriesName, stage.ChapterName, stage.StageName);
        var open = stage.OpenFlg == Open;
        arrowImage.GameObject.SetActive(open);
        notReleaseText.GameObject.SetActive(!open);
        if (open)
        {
            goStageButton.OnClick.AddListener(() => GoStage(stage));
        }
    }

    // The story screen comes back to the stage's parent chapter; the fighter screen is left at once.
    private static void GoStage(CharacterBuildupData.DropStageItem stage) =>
        SceneRoutes.ThroughLoading(StorySceneContext.SceneName, new StorySceneContext(CharacterSceneContext.SceneName, stage.ParentChapterID, stage.StageID));
}
