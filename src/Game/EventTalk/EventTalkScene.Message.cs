using System.Numerics;
using Common;
using Common.Talk;
using Engine;
using Engine.Content;
using Engine.UI;

namespace EventTalk;

public sealed partial class EventTalkScene
{
    private const string MissingMessage = "]はリスト内にありません。";

    /// <summary>The balloon templates, one per window style, in the order of <see cref="MessageWindowType"/>.</summary>
    [FileField]
    private List<GameObject?> msgPrefab = [];

    public IReadOnlyList<GameObject?> MsgPrefab => msgPrefab;

    /// <summary>The message of a key, or the line that says the talk's table lacks it.</summary>
    public string MessageText(string? key) =>
        EventTalkUtil.GetDicValue(Context?.MsgDic, key) ?? "[" + key + MissingMessage;

    /// <summary>Command 22: a line in a balloon, without an entry animation.</summary>
    public void ShowMessage(TalkData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        ShowMessageMain(data, Flag(data, 5), Flag(data, 6), Flag(data, 7), MessageExAnimType.none, 0f, false);
    }

    /// <summary>Command 23: a line in a balloon that plays its "In" state, fades or shakes in.</summary>
    public void ShowMessageWindowAnim(TalkData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var keyword = EventTalkUtil.GetOptionsString(data, 5);
        var type = keyword switch
        {
            "fade" => MessageExAnimType.fade,
            "shake" => MessageExAnimType.shake,
            _ => MessageExAnimType.none,
        };
        var lengthMs = EventTalkUtil.GetOptionsInt(data, 6) ?? 100;
        ShowMessageMain(data, keyword == "anim", Flag(data, 8), Flag(data, 9), type, lengthMs, Flag(data, 7));
    }

    /// <summary>
    /// Replaces the balloon of another style on <paramref name="side"/> at once and one of the same style after its
    /// release delay; true when one of another style went, so the new balloon waits before it shows.
    /// </summary>
    public bool HideSideMessageBalloon(MoveDirectionType side, MessageWindowType style)
    {
        if (MsgDataList.Count == 0)
        {
            return false;
        }
        var sideName = side.ToString();
        var otherStyle = false;
        foreach (var entry in MsgDataList.ToList())
        {
            if (EventTalkUtil.GetOptionsString(entry, 1) is not { } written || !written.Contains(sideName, StringComparison.Ordinal))
            {
                continue;
            }
            if (Balloon(entry) is { } balloon)
            {
                if (balloon.Style != style)
                {
                    balloon.SetReleaseWaitCntMax(0f);
                    otherStyle = true;
                }
                balloon.Delete();
            }
            MsgDataList.Remove(entry);
        }
        return otherStyle;
    }

    /// <summary>Takes the speaker's balloons off, for a character that leaves or moves.</summary>
    public void HideCharaMessageBalloon(string? name)
    {
        foreach (var entry in MsgDataList.ToList())
        {
            if (string.Equals(EventTalkUtil.GetOptionsString(entry, 2), name, StringComparison.Ordinal))
            {
                Balloon(entry)?.Delete();
                MsgDataList.Remove(entry);
            }
        }
    }

    /// <summary>Command 52, and the interface going off: every balloon released and the list emptied.</summary>
    public void ClearMessageBalloonAll()
    {
        foreach (var entry in MsgDataList)
        {
            Balloon(entry)?.Delete();
        }
        MsgDataList.Clear();
    }

    /// <summary>Command 24: every balloon lit again.</summary>
    public void ClearMessageToonDown()
    {
        foreach (var balloon in LiveBalloons(null))
        {
            balloon.SetGrayOut(false);
        }
    }

    /// <summary>Command 25: the newest balloon of the key moves to (x, y) on its anchor.</summary>
    public void SetMessageBalloonPosition(TalkData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (Newest(EventTalkUtil.GetOptionsString(data, 0)) is { Obj: { } root })
        {
            var z = root.Transform.LocalPosition.Z;
            root.Transform.LocalPosition = new Vector3(EventTalkUtil.GetOptionsFloat(data, 1) ?? 0f, EventTalkUtil.GetOptionsFloat(data, 2) ?? 0f, z);
        }
    }

    /// <summary>Command 26: the newest balloon of the key takes the size given.</summary>
    public void SetMessageBalloonScale(TalkData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (Newest(EventTalkUtil.GetOptionsString(data, 0)) is { } entry && Balloon(entry) is { } balloon)
        {
            balloon.SetBallonScale(EventTalkUtil.GetOptionsFloat(data, 1) ?? 0f, EventTalkUtil.GetOptionsFloat(data, 2) ?? 0f);
        }
    }

    /// <summary>
    /// The panel: a message with its OK button (command 27), or the skip question with skip and cancel, the back key
    /// bound to cancel. The talk stands still while it is open.
    /// </summary>
    public void ShowSystemMessage(TalkData? data, bool skip)
    {
        if (systemMessage is null || systemMessage.GetComponentsInChildren<Text>(includeInactive: true).FirstOrDefault() is not { } text)
        {
            return;
        }
        systemMessage.SetActive(true);
        text.Content = skip ? SkipQuestionText : MessageText(EventTalkUtil.GetOptionsString(data, 0));
        SystemButton("OKButton")?.GameObject.SetActive(!skip);
        SystemButton("SkipButton")?.GameObject.SetActive(skip);
        if (SystemButton("CancelButton") is { } cancel)
        {
            cancel.GameObject.SetActive(skip);
            if (skip && CommonModule.Exists)
            {
                CommonModule.BackKey.Bind(cancel);
            }
        }
        StopAnim(true);
    }

    private void ShowMessageMain(TalkData data, bool inAnim, bool centre, bool toonDown, MessageExAnimType animType, float animMs, bool afterText)
    {
        if (!EventTalkUtil.GetOptionsEnum<MessageWindowType>(data, 0, out var style) || style == MessageWindowType.none)
        {
            // An unknown style does nothing, as a missing one does: no style means no balloon to show it in.
            return;
        }
        EventTalkUtil.GetOptionsEnum<MoveDirectionType>(data, 1, out var side);
        if (side is not (MoveDirectionType.up or MoveDirectionType.down) || (int)style >= msgPrefab.Count || msgPrefab[(int)style] is not { } template)
        {
            return;
        }
        var speaker = EventTalkUtil.GetOptionsString(data, 2);
        var speed = EventTalkUtil.GetOptionsFloat(data, 3) ?? 1f;
        var key = EventTalkUtil.GetOptionsString(data, 4);
        var startWait = HideSideMessageBalloon(side, style);
        var anchor = Anchor(side == MoveDirectionType.down ? "BalloonPocAnchorDown" : "BalloonPocAnchorUp");
        var root = GameObject.Instantiate(template, anchor?.Transform, worldPositionStays: false);
        var others = LiveBalloons(null).ToList();
        MsgDataList.Add(data);
        if (toonDown)
        {
            foreach (var other in others)
            {
                other.SetGrayOut(true);
            }
            foreach (var chara in ShownCharacters())
            {
                if (!string.Equals(chara.Name, speaker, StringComparison.Ordinal))
                {
                    EventTalkFade.SetToonDown(EffectValList, chara.Obj, true);
                }
            }
            NameTag?.ToonDownNameTag(EffectValList, speaker);
        }
        foreach (var chara in ShownCharacters())
        {
            if (speaker is not null && string.Equals(chara.Name, speaker, StringComparison.Ordinal))
            {
                EventTalkFade.SetToonDown(EffectValList, chara.Obj, false);
            }
        }
        if (!toonDown && NameTag?.GetNameTag(speaker) is { } tag)
        {
            EventTalkFade.SetToonDown(EffectValList, tag, false);
        }
        root.SetActive(true);
        root.Transform.LocalPosition = Vector3.Zero;
        if (root.GetComponentInChildren<EventTalkMsgBalloon>(includeInactive: true) is { } balloon)
        {
            balloon.SetMsg(MessageText(key), Context?.FastMode == true, speed, centre, inAnim, startWait);
            balloon.SetStyle(style);
            balloon.SetAnimType(animType, animMs, afterText);
        }
        root.Transform.LocalScale = Vector3.One;
        data.Obj = root;
    }

    private IEnumerable<(string? Name, GameObject Obj)> ShownCharacters()
    {
        foreach (var data in Context?.TalkDataList ?? [])
        {
            if (data.Command == TalkCommandType.ShowChara && data.Obj is { IsDestroyed: false } obj)
            {
                yield return (EventTalkUtil.GetOptionsString(data, 0), obj);
            }
        }
    }

    /// <summary>Every balloon component of the live entries but <paramref name="except"/>.</summary>
    private IEnumerable<EventTalkMsgBalloon> LiveBalloons(TalkData? except) =>
        MsgDataList.Where(entry => entry != except).Select(entry => entry.Obj).OfType<GameObject>().Where(root => !root.IsDestroyed)
            .SelectMany(root => root.GetComponentsInChildren<EventTalkMsgBalloon>(includeInactive: true));

    private static EventTalkMsgBalloon? Balloon(TalkData entry) =>
        entry.Obj is { IsDestroyed: false } root ? root.GetComponentInChildren<EventTalkMsgBalloon>(includeInactive: true) : null;

    private TalkData? Newest(string? key) =>
        key is null ? null : MsgDataList.LastOrDefault(entry => string.Equals(EventTalkUtil.GetOptionsString(entry, 4), key, StringComparison.Ordinal));

    private void StopBalloons(bool stop)
    {
        foreach (var balloon in LiveBalloons(null))
        {
            balloon.StopAnim(stop);
        }
    }

    private static bool Flag(TalkData data, int index) => string.Equals(EventTalkUtil.GetOptionsString(data, index), "true", StringComparison.Ordinal);
}
