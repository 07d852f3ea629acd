using System.Globalization;
using System.Numerics;
using Common.Story;
using CommonUI;
using Engine;
using Engine.Content;
using Engine.UI;

namespace Story.UI;

/// <summary>
/// The treasure bar under a chapter: a star gauge with the chapter's bronze, silver and gold treasures standing along
/// it at the stars each needs, each drawn closed, ready or open. It follows the chapter's treasure states every frame,
/// so a treasure received in the reward window shows open the frame after; a tap opens the treasure's detail.
/// </summary>
public sealed class StoryTreasure : Component
{
    public const int GaugeWidth = 380;
    public const int TrasureIconHalf = 50;

    private const int Treasures = 3;

    [FileField] private RectTransform treasure1Rect = null!;
    [FileField] private RectTransform treasure2Rect = null!;
    [FileField] private List<Text> treasureNums = [];
    [FileField] private List<StoryTreasureBox> treasureObject = [];
    [FileField] private Image gaugeFront = null!;
    [FileField] private StageMissionRewardDetailWindow? rewardDetailWindow = null;

    private readonly Button?[] treasureButton = new Button?[Treasures];
    private readonly int[] receiveRewardStatus = new int[Treasures];
    private Chapter? currentChapter;

    public int CurrentChapterID { get; private set; }

    public bool IsSub { get; private set; }

    public StoryScene? Scene { get; private set; }

    public StageMissionRewardDetailWindow? RewardDetailWindow => rewardDetailWindow;

    /// <summary>The treasure pictures shown, treasure n at n − 1.</summary>
    public IReadOnlyList<StoryTreasureBox?> TreasureObject => treasureObject;

    public IReadOnlyList<Button?> TreasureButton => treasureButton;

    public float Fill => gaugeFront.FillAmount;

    public Vector2 Marker1 => treasure1Rect.AnchoredPosition;

    public Vector2 Marker2 => treasure2Rect.AnchoredPosition;

    public IReadOnlyList<string> Needed => [.. treasureNums.Select(text => text.Content)];

    /// <summary>The picture of treasure 1 (bronze), 2 (silver) or 3 (gold).</summary>
    public static TreasureType TypeOf(int number) => number switch
    {
        1 => TreasureType.Bronze,
        2 => TreasureType.Silver,
        _ => TreasureType.Gold,
    };

    public static float CalcGauge(int num, int maxNum) => (float)num / maxNum;

    public void Initialize(StoryScene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        Scene = scene;
        rewardDetailWindow?.Initialize(scene);
    }

    /// <summary>Points the bar at a chapter with the stars earned there and the stars possible.</summary>
    public void SetTreasureNum(int chapterID, int num, int maxNum, bool isSub)
    {
        currentChapter = Scene?.Context?.GetChapterData(chapterID, isSub);
        if (currentChapter?.ChapterReward is not { } reward
            || reward.CumulationRewardCond1 is not { } count1
            || reward.CumulationRewardCond2 is not { } count2
            || reward.CumulationRewardCond3 is not { } count3)
        {
            return;
        }
        CurrentChapterID = chapterID;
        IsSub = isSub;
        int[] counts = [count1, count2, count3];
        for (var n = 0; n < Treasures && n < treasureNums.Count; n++)
        {
            treasureNums[n].Content = counts[n].ToString(CultureInfo.InvariantCulture);
        }
        for (var n = 1; n <= Treasures; n++)
        {
            SetTreasureDisplay(n);
        }
        if (count3 > 0)
        {
            var (x1, x2) = MarkerPositions(count1, count2, count3);
            MoveMarker(treasure1Rect, x1);
            MoveMarker(treasure2Rect, x2);
        }
        SetGauge(num, maxNum);
    }

    /// <summary>Whether any treasure of the chapter followed can be received now.</summary>
    public bool CheckCanTreasureGet() =>
        currentChapter is { } chapter && Enumerable.Range(1, Treasures).Any(n => chapter.ChapterReward.GetReceiveRewardStatus(n) == 1);

    /// <summary>Draws treasure <paramref name="index"/> (1 to 3) afresh in its state; any state but 1 and 2 is closed.</summary>
    public void SetTreasureDisplay(int index)
    {
        if (Scene is not { } scene || currentChapter is not { } chapter || index - 1 >= treasureObject.Count)
        {
            return;
        }
        var state = chapter.ChapterReward.GetReceiveRewardStatus(index);
        var slot = index - 1;
        var old = treasureObject[slot];
        var parent = old?.Transform.Parent;
        if (old is not null)
        {
            GameObject.Destroy(old.GameObject);
        }
        var status = state switch
        {
            1 => TreasureStatus.CanGet,
            2 => TreasureStatus.Open,
            _ => TreasureStatus.CantGet,
        };
        var made = StoryTreasureBox.MakeTreasureObject(scene.GetTreasureObjectData(), status, TypeOf(index));
        if (made is null)
        {
            return;
        }
        made.Transform.SetParent(parent, worldPositionStays: false);
        if (made.GameObject.RectTransform is { } rect)
        {
            rect.AnchoredPosition = Vector2.Zero;
        }
        made.Transform.LocalScale = Vector3.One;
        made.Transform.SetAsFirstSibling();
        made.GameObject.SetActive(true);
        treasureObject[slot] = made;
        treasureButton[slot] = made.GetButtonData();
        treasureButton[slot]?.OnClick.AddListener(() => OnClickTreasure(index));
        receiveRewardStatus[slot] = state;
    }

    public void SetGauge(int num, int maxNum)
    {
        if (maxNum > 0)
        {
            gaugeFront.FillAmount = CalcGauge(num, maxNum);
        }
    }

    public void OnClickTreasure(int index)
    {
        if (index is >= 1 and <= Treasures)
        {
            rewardDetailWindow?.Open(CurrentChapterID, index, IsSub);
        }
    }

    protected override void Update()
    {
        if (currentChapter is not { } chapter)
        {
            return;
        }
        for (var n = 1; n <= Treasures; n++)
        {
            if (chapter.ChapterReward.GetReceiveRewardStatus(n) != receiveRewardStatus[n - 1])
            {
                SetTreasureDisplay(n);
            }
        }
    }

    /// <summary>
    /// Where the first two markers stand: each at its share of the gauge, rounded up, less half its width, but never
    /// nearer the marker after it than a marker's width, the gold one standing at the gauge's end; a first marker
    /// pushed back past the gauge's start stands there and the second one a width after it.
    /// </summary>
    private static (float First, float Second) MarkerPositions(int count1, int count2, int count3)
    {
        const float width = 2 * TrasureIconHalf;
        const float start = -TrasureIconHalf;
        const float last = GaugeWidth - TrasureIconHalf;
        var first = Math.Clamp(Share(count1, count3), start, last - (2 * width));
        var second = Math.Clamp(Share(count2, count3), first + width, last - width);
        return (first, second);
    }

    private static float Share(int count, int last) => MathF.Ceiling((float)count / last * GaugeWidth) - TrasureIconHalf;

    private static void MoveMarker(RectTransform? marker, float x)
    {
        if (marker is not null)
        {
            marker.AnchoredPosition = new Vector2(x, marker.AnchoredPosition.Y);
        }
    }
}
