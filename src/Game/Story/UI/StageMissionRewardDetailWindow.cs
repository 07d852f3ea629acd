/*
 * Shows one chapter treasure from the chapter data that the story context returns. Initialize has
 * to come first, because Open starts nothing without a scene. Open resets the window and starts
 * DispRewardDetail, which loads the icons, lists the rewards, writes the star counts and picks the
 * treasure's state. When the treasure is ready, the OK button hides this window and passes the
 * same chapter, number and side-story flag on to the reward window.
 */
using System.Collections;
using System.Globalization;
using Common;
using CommonUI;
using Engine;
using Engine.Content;
using Engine.UI;

namespace Story.UI;

/// <summary>
/// A chapter treasure's detail: its rewards, the stars earned against the stars it needs, and its state: received
/// (open with the mark), ready (with the button to the reward window) or not yet earned (closed).
/// </summary>
public sealed class StageMissionRewardDetailWindow : Component
{
    [FileField] private StageMissionRewardView view = null!;
    [FileField] private Text nowStarNum = null!;
    [FileField] private Text maxStarNum = null!;
    [FileField] private Button okButton = null!;
    [FileField] private GameObject getEndObject = null!;
    [FileField] private Button closeButton = null!;
    [FileField] private StageMissionRewardWindow rewardWindow = null!;
    [FileField] private ItemDetail itemDetail = null!;

    public StoryScene? Scene { get; private set; }

    public StageMissionRewardView? View => view;

    public StageMissionRewardWindow? RewardWindow => rewardWindow;

    public Button? OKButton => okButton;

    public bool IsReceivedMarkShown => getEndObject.ActiveSelf;

    public string NowStarNum => nowStarNum.Content;

    public string MaxStarNum => maxStarNum.Content;

    /// <summary>Only the first call counts.</summary>
    public void Initialize(StoryScene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        // A second pass would add the close listener again, and one press would then play the
        // close sound twice.
        if (Scene is not null)
        {
            return;
        }
        Scene = scene;
        itemDetail.Initialize();
        rewardWindow.Initialize(scene);
        StageMissionRewardView.BindClose(closeButton, GameObject);
    }

    /// <summary>Opens the detail of treasure 1, 2 or 3; any other number leaves the window hidden.</summary>
    public void Open(int chapterID, int index, bool isSub)
    {
        if (StageMissionRewardView.Reopen(GameObject, view, index) && Scene is { } scene)
        {
            // The routine is started on the scene, so it does not belong to this window, which the
            // close button can deactivate while icons are loading.
            scene.StartCoroutine(DispRewardDetail(chapterID, index, isSub));
        }
    }

    public IEnumerator DispRewardDetail(int chapterID, int index, bool isSub)
    {
        var scene = Scene ?? throw new InvalidOperationException("The treasure detail is not initialised.");
        var context = scene.Context ?? throw new InvalidOperationException("The story screen has no context.");
        using (CommonModule.ShowConnecting())
        {
            var chapter = context.GetChapterData(chapterID, isSub);
            // Rewards are keyed by the treasure's number as text, so treasure 2 is looked up under
            // "2". A missing chapter, key or reward skips only the listing; the stars and the
            // treasure are still set below.
            if (chapter?.RewardList.GetValueOrDefault(index.ToString(CultureInfo.InvariantCulture)) is { Count: > 0 } rewards)
            {
                var listed = rewards.Values.Select(reward => (reward.item_category, (int?)reward.item_id, reward.item_name, reward.item_num)).ToList();
                // The icons are loaded before List runs, because each listed item asks the scene
                // for its texture as soon as it is initialised.
                yield return StageMissionRewardView.QueueIcons(scene, listed);
                view.List(scene, listed);
            }
            view.DisplayBase?.SetActive(true);
            nowStarNum.Content = context.GetNowStarNum(chapterID).ToString(CultureInfo.InvariantCulture);
            maxStarNum.Content = chapter?.ChapterReward.GetCumulationRewardCond(index)?.ToString(CultureInfo.InvariantCulture) ?? string.Empty;
            // Both are hidden first, so a treasure not yet earned shows neither, and nothing
            // carries over from the treasure opened before.
            okButton.GameObject.SetActive(false);
            getEndObject.SetActive(false);
            // Status 2, which the reward window writes after a receipt, gives the open treasure
            // and 1 the ready one. Any other value, and the null of a missing chapter, counts as
            // not earned.
            var status = chapter?.ChapterReward.GetReceiveRewardStatus(index) switch
            {
                2 => TreasureStatus.Open,
                1 => TreasureStatus.CanGet,
                _ => TreasureStatus.CantGet,
            };
            if (status == TreasureStatus.Open)
            {
                getEndObject.SetActive(true);
            }
            else if (status == TreasureStatus.CanGet)
            {
                okButton.GameObject.SetActive(true);
                // Each ready opening adds a listener holding its own chapter and number. Without
                // the removal, opening treasure 1 and then 2 would make one press ask for both.
                okButton.OnClick.RemoveAllListeners();
                okButton.OnClick.AddListener(() =>
                {
                    GameObject.SetActive(false);
                    rewardWindow.Open(chapterID, index, isSub);
                });
            }
            view.ShowTreasure(scene, status, index);
        }
        if (CommonModule.Exists)
        {
            CommonModule.BackKey.Bind(closeButton);
        }
    }
}
