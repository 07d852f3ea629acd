using Common;
using Common.BattleResult;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;

namespace Result.Common;

/// <summary>The stage line: its text, and for a story battle its story-kind mark and boss mark; PVP results show none.</summary>
public sealed class StageInfoController : Component
{
    [FileField] private Image storyTypeImage = null!;
    [FileField] private Image difficultyImage = null!;
    [FileField] private Image bossIconImage = null!;
    [FileField] private Text stageInfo = null!;
    [FileField] private List<Sprite> storyTypeResources = [];
    [FileField] private List<Sprite> difficultyResources = [];

    public void Initialize(ResultData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.Type is ResultType.PVPBattle or ResultType.PVPForceQuit)
        {
            GameObject.SetActive(false);
            return;
        }
        var stage = data.StageData;
        if (data.Type != ResultType.Battle)
        {
            Hide(storyTypeImage);
            Hide(difficultyImage);
            Hide(bossIconImage);
        }
        else
        {
            if (stage.StoryType == StoryType.None || storyTypeResources.Count == 0)
            {
                Hide(storyTypeImage);
            }
            else
            {
                var index = (int)stage.StoryType - 1;
                storyTypeImage.Sprite = ResultArt.Take(data.Assets, storyTypeResources[index < storyTypeResources.Count ? index : 0]);
                storyTypeImage.GameObject.SetActive(true);
            }
            // The header shows no difficulty; the sprites stay on the layout for the stages that may name one.
            Hide(difficultyImage);
            bossIconImage.Sprite = ResultArt.Take(data.Assets, bossIconImage.Sprite);
            bossIconImage.GameObject.SetActive(stage.IsBossStage);
        }
        stageInfo.Content = stage.InfoText;
    }

    private static void Hide(Image? image) => image?.GameObject.SetActive(false);
}
