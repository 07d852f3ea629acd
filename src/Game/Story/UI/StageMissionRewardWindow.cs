using System.Collections;
using Common;
using Common.Data;
using CommonUI;
using Engine;
using Engine.Content;
using Engine.UI;
using Orvik.SceneManagement;
using WebAPI;

namespace Story.UI;

/// <summary>
/// Receives a chapter treasure from the server and lists what it gave, over the open treasure. The treasure is marked
/// received once the server gave it, or said it was received before (then the window closes without a word); any
/// other failure goes to the error event and leaves the treasure ready.
/// </summary>
public sealed class StageMissionRewardWindow : Component
{
    [FileField] private StageMissionRewardView view = null!;
    [FileField] private Button closeButton = null!;

    public StoryScene? Scene { get; private set; }

    public StageMissionRewardView? View => view;

    /// <summary>Only the first call counts.</summary>
    public void Initialize(StoryScene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (Scene is not null)
        {
            return;
        }
        Scene = scene;
        StageMissionRewardView.BindClose(closeButton, GameObject);
    }

    /// <summary>Receives treasure 1, 2 or 3; any other number leaves the window hidden.</summary>
    public void Open(int chapterID, int index, bool isSub)
    {
        if (StageMissionRewardView.Reopen(GameObject, view, index) && Scene is { } scene)
        {
            scene.StartCoroutine(GetReward(chapterID, index, isSub));
        }
    }

    public IEnumerator GetReward(int chapterID, int index, bool isSub)
    {
        var scene = Scene ?? throw new InvalidOperationException("The reward window is not initialised.");
        var context = scene.Context ?? throw new InvalidOperationException("The story screen has no context.");
        var player = global::Data.PlayerData.Manager.Get() ?? throw new InvalidOperationException("No player is signed in.");
        using (CommonModule.ShowConnecting())
        {
            var call = new ReceiveStageMissionReward { Request = { player_id = player.PlayerID, chapter_id = chapterID, reward_no = index } };
            yield return call.Call();
            var received = CallAnswer.Succeeded(call.Error, call.Response);
            var before = CallAnswer.IsRefusal(call.Error, (int)ReceiveStageMissionReward.AlreadyReceivedErrorCode);
            if (received || before)
            {
                context.GetChapterData(chapterID, isSub)?.ChapterReward.SetReceiveRewardStatus(index, 2);
            }
            if (before)
            {
                GameObject.SetActive(false);
                yield break;
            }
            if (!received)
            {
                GameObject.SetActive(false);
                SceneController.OnError.Invoke(call.Error ?? new InvalidDataException($"{call.Path} refused the treasure."));
                yield break;
            }
            if (call.Response?.reward_list is { } rewards)
            {
                var listed = rewards.Select(reward => (reward.item_category, reward.item_id, reward.item_name, reward.item_num)).ToList();
                yield return StageMissionRewardView.QueueIcons(scene, listed);
                view.List(scene, listed);
            }
            view.ShowTreasure(scene, TreasureStatus.Open, index);
        }
        if (CommonModule.Exists)
        {
            CommonModule.BackKey.Bind(closeButton);
        }
    }
}
