using System.Collections;
using Engine;
using Engine.Content;
using Engine.UI;
using Orvik.SceneManagement;
using Orvik.WebAPI;
using Sound.Data;
using WebAPI;

namespace Common;

/// <summary>
/// The follow confirmation: asks to follow (or says the follow list is full), to stop following or to remove a
/// follower, sends the change and reports the new relation. A refusal with a text of its own (a full follow or
/// follower list) is shown in a dialog and changes nothing; the popup stays open. Any other refusal is unexpected and
/// takes the fatal road back to the title, whose dialog is the one that says so.
/// </summary>
public sealed class FollowViewer : Component
{
    public const string PrefabFile = "Common/FollowViewer.prefab.yaml";

    public const string FollowQuestion = "フォローしますか？";
    public const string FollowLimitNotice = "これ以上フォローできません";
    public const string FollowReleaseQuestion = "フォロー解除してもよろしいですか？";
    public const string FollowerReleaseQuestion = "フォロワー解除してもよろしいですか？";

    [FileField] private Text mainText = null!;
    [FileField] private Button okButton = null!;
    [FileField] private Button cancelButton = null!;
    [FileField] private Button closingButton = null!;
    [FileField] private Button frameClosingButton = null!;

    private int friendId;
    private FriendStatus currentStatus;
    private FriendChangeStatus changeStatus;
    private FriendStatusControl? statusControl;
    private int? followLimit;

    /// <summary>Raised with the new relation after the server accepted the change.</summary>
    public UIEvent<int> RegisterEvent { get; } = new();

    /// <summary>"FRIEND_LIMIT_FOLLOW", read when the popup first asks to follow, so screens that never do need no such setting.</summary>
    public int FollowLimit => followLimit ??= global::Data.Master.SettingValues.FriendLimitFollow;

    public string MainText => mainText.Content;

    public bool IsOpen => GameObject.ActiveSelf;

    public Button? OkButton => okButton;

    public Button? CancelButton => cancelButton;

    public Button? ClosingButton => closingButton;

    public void Initialize()
    {
        followLimit = null;
        Bind(okButton, () =>
        {
            StartCoroutine(RegisterFriend());
            UISound.Play(SoundIDWork.SEOK);
        });
        Bind(cancelButton, () => Hide(SoundIDWork.SECancel));
        Bind(closingButton, () => Hide(SoundIDWork.SEPopupDelete));
        Bind(frameClosingButton, () => Hide(SoundIDWork.SEPopupDelete));
        GameObject.SetActive(false);
    }

    /// <summary>Opens the form that fits the relation shown and the button pressed; <paramref name="control"/> is the profile's, or none.</summary>
    public void OpenViewer(int friendId, int currentStatus, int nextStatus, FriendStatusControl? control)
    {
        this.friendId = friendId;
        this.currentStatus = (FriendStatus)currentStatus;
        statusControl = control;
        var request = FollowRequest.Choose(this.currentStatus, (FriendChangeStatus)nextStatus);
        changeStatus = request.Change;
        switch (request.Form)
        {
            case FollowForm.FollowRelease:
                Ask(FollowReleaseQuestion);
                break;
            case FollowForm.FollowerRelease:
                Ask(FollowerReleaseQuestion);
                break;
            case FollowForm.Follow when FollowRequest.Followed(global::Data.Player.Friend.Manager.GetAll()) < FollowLimit:
                Ask(FollowQuestion);
                break;
            case FollowForm.Follow:
                mainText.Content = FollowLimitNotice;
                Show(okButton, false);
                Show(cancelButton, false);
                Show(closingButton, true);
                BindBackKey(closingButton);
                break;
        }
        GameObject.SetActive(true);
    }

    /// <summary>Moves the popup under <paramref name="parent"/>, keeping its own layout.</summary>
    public void SetParent(Transform parent) => Transform.SetParent(parent, false);

    /// <summary>Makes <paramref name="addEvent"/> the only listener of <see cref="RegisterEvent"/>.</summary>
    public void SetRegisterEvent(Action<int> addEvent)
    {
        RegisterEvent.RemoveAllListeners();
        RegisterEvent.AddListener(addEvent);
    }

    public IEnumerator RegisterFriend()
    {
        var player = global::Data.PlayerData.Manager.Get() ?? throw new InvalidOperationException("The follow popup needs a signed-in player.");
        var call = new RegisterFriendStatus { Request = { player_id = player.PlayerID, friend_id = friendId, friend_state = (int)changeStatus } };
        using (CommonModule.ShowConnecting())
        {
            yield return call.Call();
        }
        if (call.Error is WebAPIException { Type: WebAPIExceptionType.ErrorAction } refusal && Data.ErrorCode.HasOwnMessage(refusal.ErrorCode))
        {
            DialogOpenHelper.OpenOKDialog(string.Empty, Data.ErrorCode.GetErrorMessage(refusal.ErrorCode), null);
            yield break;
        }
        if (call.Error is not null || call.Response is null)
        {
            SceneController.OnError.Invoke(call.Error ?? new InvalidDataException("The follow change came without an answer."));
            yield break;
        }
        var after = (int)FriendStatusTransition.After(currentStatus, changeStatus);
        statusControl?.ChangeStatus(after, friendId);
        RegisterEvent.Invoke(after);
        GameObject.SetActive(false);
    }

    protected override void OnDestroy() => RegisterEvent.RemoveAllListeners();

    private static void Bind(Button? button, Action action)
    {
        button?.OnClick.RemoveAllListeners();
        button?.OnClick.AddListener(action);
    }

    private static void Show(Button? button, bool shown) => button?.GameObject.SetActive(shown);

    private static void BindBackKey(Button? button)
    {
        if (button is not null)
        {
            CommonModule.BackKey.Bind(button);
        }
    }

    private void Ask(string question)
    {
        mainText.Content = question;
        Show(okButton, true);
        Show(cancelButton, true);
        Show(closingButton, false);
        BindBackKey(cancelButton);
    }

    private void Hide(string sound)
    {
        GameObject.SetActive(false);
        UISound.Play(sound);
    }
}
