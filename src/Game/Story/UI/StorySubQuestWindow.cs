using Common.Story;
using Data.Master;
using Engine;
using Engine.Content;
using Engine.UI;
using DataPlayer = Data.Player;

namespace Story.UI;

/// <summary>
/// The side-story window: the fighter's side-story ground, the side story's title and a pager of its parts with
/// their stage buttons, level switch and chapter treasure. The screen's back handling closes it.
/// </summary>
public sealed class StorySubQuestWindow : Component
{
    [FileField] private SubStageViewer scrollViewer = null!;
    [FileField] private Button skillButton = null!;
    [FileField] private CommonUI.Header? commonHeader = null;
    [FileField] private RawImage sideStoryBG = null!;
    [FileField] private RawImage chapterTitle = null!;

    public List<SubStage> SubstageList { get; } = [];

    public StoryScene? Scene { get; private set; }

    public SubStageViewer? ScrollViewer => scrollViewer;

    public RawImage? SideStoryBG => sideStoryBG;

    public RawImage? ChapterTitle => chapterTitle;

    public void Initialize(StoryScene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        Scene = scene;
        scrollViewer.Initialize(scene);
        skillButton.OnClick.AddListener(scene.CallSkillScene);
    }

    /// <summary>Opens on the side story whose first part is <paramref name="data"/>.</summary>
    public void Open(SubStage data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (Scene is not { Context: { } context } scene)
        {
            return;
        }
        GameObject.SetActive(true);
        var skeleton = DataPlayer.Character.Manager.Get(data.CharacterID) is { } owned ? CharacterCostumeMaster.Manager.Get(owned.CostumeID)?.Spine : null;
        SubstageList.Clear();
        SubstageList.AddRange(context.GetSubStageChild(data));
        var groups = SubstageList.Where(part => part.StageList.Count > 0).Select(part => part.StageList[0].GroupID).ToList();
        if (groups.Count > 0)
        {
            chapterTitle.Texture = scene.GetStoryChapterSide(groups[0]);
        }
        if (skeleton is not null)
        {
            sideStoryBG.Texture = scene.GetSideStoryBG(skeleton);
        }
        (commonHeader ?? scene.CommonHeader)?.ChangeTitleImage(false);
        scrollViewer.Open(SubstageList);
        if (data.StageList.Count > 0)
        {
            scene.SelectQuestID = data.StageList[0].StageID;
        }
        scene.UpdateHeaderStoryData();
    }
}
