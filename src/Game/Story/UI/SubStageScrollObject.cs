using System.Globalization;
using System.Numerics;
using Common;
using Common.Story;
using Engine;
using Engine.Content;

namespace Story.UI;

/// <summary>
/// One page of the side-story pager: a part's stage buttons at the side-story layout's places, joined by chains. It
/// follows a drag, slides to its slot in half a second and tells when it has arrived.
/// </summary>
public sealed class SubStageScrollObject : CarouselPage
{
    public const float Width = 1280f;

    [FileField] private StageBanner stageBannerPrefab = null!;

    public StoryScene? Scene { get; private set; }

    public int GroupID { get; private set; }

    public List<Stage> StageList { get; } = [];

    public IReadOnlyList<Vector3> PositionList { get; private set; } = [];

    public List<StageBanner> StageBannerList { get; } = [];

    public SubStage? MyData { get; private set; }

    public bool AllStageClear { get; private set; }

    public void Initialize(StoryScene scene, SubStage stageData)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(stageData);
        Scene = scene;
        StageList.Clear();
        StageList.AddRange(stageData.StageList);
        GroupID = StageList.Count > 0 ? StageList[0].GroupID : 0;
        MyData = stageData;
        var layouts = scene.LayoutData.SubStageWindowLayout;
        PositionList = layouts.GetValueOrDefault(1) ?? [];
        if (scene.Context?.GetChapterData(stageData.SubStageCapterID, true) is { MapPatternID: > 0 } chapter
            && layouts.Count >= chapter.MapPatternID && layouts.TryGetValue(chapter.MapPatternID, out var pattern))
        {
            PositionList = pattern;
        }
    }

    /// <summary>
    /// The part's stage buttons. The first stage of the first part is the side story's first; the last stage of the
    /// last part, <paramref name="pageNum"/> of <paramref name="pageCount"/>, is its last.
    /// </summary>
    public void CreateBanner(int pageNum, int pageCount)
    {
        if (Scene is not { } scene || MyData is not { } data || StageList.Count == 0)
        {
            return;
        }
        var template = stageBannerPrefab;
        for (var i = 0; i < StageList.Count; i++)
        {
            var banner = GameObject.Instantiate(template, Transform);
            banner.GameObject.SetActive(true);
            banner.GameObject.Name = StageList[i].StageID.ToString(CultureInfo.InvariantCulture);
            banner.Transform.LocalPosition = Vector3.Zero;
            if (i < PositionList.Count)
            {
                banner.Transform.LocalPosition = PositionList[i];
            }
            banner.Initialize(scene, StageList[i], data.CharacterID, true);
            if (pageNum == 1 && i == 0)
            {
                banner.SetIsFirst();
            }
            if (pageNum == pageCount && i == StageList.Count - 1)
            {
                banner.SetIsLast();
            }
            StageBannerList.Add(banner);
        }
        CreateChain();
    }

    /// <summary>Joins each button to the next; the last one's chain ends on itself.</summary>
    public void CreateChain()
    {
        for (var i = 0; i < StageBannerList.Count; i++)
        {
            var last = i == StageBannerList.Count - 1;
            var start = StageBannerList[i].Transform.LocalPosition;
            var end = last ? start : StageBannerList[i + 1].Transform.LocalPosition;
            StageBannerList[i].SetChain(start, end, last, false);
        }
    }

    /// <summary>Back on the screen into this part: the return stage's detail opens as if tapped, unless it is a talk.</summary>
    public void CheckOpenDetail()
    {
        if (Scene is not { } scene || !scene.CheckDefaultStageDetailOpen())
        {
            return;
        }
        foreach (var banner in StageBannerList.Where(banner => banner.GetData() is { } stage && stage.StageID == scene.ReturnStageID
            && stage.Type is not (StageType.Prologue or StageType.Epilogue)))
        {
            banner.OnClick();
        }
    }

    public void CheckAllStageClear() => AllStageClear = StageBannerList.All(banner => banner.GetData()?.ClearFlag == 1);

    public bool IsAllStageClear()
    {
        CheckAllStageClear();
        return AllStageClear;
    }

    public int GetGroupID() => GroupID;

    public SubStage? GetData() => MyData;
}
