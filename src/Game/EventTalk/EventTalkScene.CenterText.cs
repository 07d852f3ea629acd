using System.Numerics;
using Common.Talk;
using Engine;
using Engine.Content;
using Engine.UI;

namespace EventTalk;

public sealed partial class EventTalkScene
{
    [FileField]
    private GameObject? centerMsgPrefab = null;

    /// <summary>The template of a styled centre text: a root with a text that carries the balloon component.</summary>
    public GameObject? CenterMsgPrefab => centerMsgPrefab;

    /// <summary>Where a styled centre text stands for a position keyword, and the balloon side it replaces.</summary>
    public static (Vector2 Position, MoveDirectionType Side) CenterTextPlace(string? keyword, bool centre)
    {
        var (factor, y, side) = keyword switch
        {
            "up" => (0f, EventTalkUtilData.ConstTextDivY, MoveDirectionType.up),
            "down" => (0f, -EventTalkUtilData.ConstTextDivY, MoveDirectionType.down),
            "leftup" => (-1f, EventTalkUtilData.ConstTextDivY, MoveDirectionType.up),
            "left" => (-1f, 0f, MoveDirectionType.none),
            "leftdown" => (-1f, -EventTalkUtilData.ConstTextDivY, MoveDirectionType.down),
            "rightup" => (1f, EventTalkUtilData.ConstTextDivY, MoveDirectionType.up),
            "right" => (1f, 0f, MoveDirectionType.none),
            "rightdown" => (1f, -EventTalkUtilData.ConstTextDivY, MoveDirectionType.down),
            _ => (0f, 0f, MoveDirectionType.none),
        };
        var x = factor * EventTalkUtilData.ConstTextDivX + (centre ? 0f : EventTalkUtilData.ConstTextDivLeftPlusX);
        return (new Vector2(x, y), side);
    }

    /// <summary>Command 28: a line on the fixed centre text, shown at once and faded out over the time.</summary>
    public void ShowCenterText(TalkData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (centerText is null)
        {
            return;
        }
        centerText.SetActive(true);
        if (centerText.GetComponentInChildren<Text>() is { } text)
        {
            text.Content = MessageText(EventTalkUtil.GetOptionsString(data, 0));
        }
        var fadeMs = EventTalkUtil.GetOptionsInt(data, 1) ?? 1000;
        var shown = centerText;
        EventTalkFade.SetFadeAlpha(EffectValList, shown, 1f, 0f, null);
        EventTalkFade.SetFadeAlpha(EffectValList, shown, 0f, fadeMs, () => shown.SetActive(false));
    }

    /// <summary>
    /// Command 29: a styled text from the template at one of nine places, with its colour, scale, entry or reveal,
    /// waiting time and way of leaving; it takes the place of what is shown on its side and removes itself.
    /// </summary>
    public void ShowCenterTextEx(TalkData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (centerText is null || centerMsgPrefab is null)
        {
            return;
        }
        var entry = EventTalkUtil.GetOptionsString(data, 0) switch
        {
            "fade" => MessageExAnimType.fade,
            "shake" => MessageExAnimType.shake,
            _ => MessageExAnimType.none,
        };
        var keyword = EventTalkUtil.GetOptionsString(data, 1);
        var speed = Number(data, 2, 1f);
        var message = MessageText(EventTalkUtil.GetOptionsString(data, 3));
        var scale = Number(data, 4, 1f);
        var waitMs = EventTalkUtil.GetOptionsInt(data, 5) ?? 1000;
        var centre = Flag(data, 6);
        var fadeOut = EventTalkUtil.GetOptionsString(data, 7) is { } leaving && !string.Equals(leaving, "normal", StringComparison.Ordinal);
        var colour = EventTalkUtil.Color255(Number(data, 8), Number(data, 9), Number(data, 10), 0f);
        var (position, side) = CenterTextPlace(keyword, centre);

        centerText.SetActive(false);
        HideSideMessageBalloon(side, MessageWindowType.none);
        var root = GameObject.Instantiate(centerMsgPrefab, centerTextParentObj?.Transform, worldPositionStays: false);
        data.Obj = root;
        root.SetActive(true);
        MsgDataList.Add(data);
        root.Transform.LocalPosition = new Vector3(position, 0f);
        root.Transform.LocalScale = new Vector3(scale, scale, 1f);
        if (root.GetComponentInChildren<EventTalkMsgBalloon>(includeInactive: true) is not { } balloon)
        {
            return;
        }
        balloon.SetMsg(message, entry != MessageExAnimType.none, speed, centre, false, false);
        balloon.SetColor(colour);
        balloon.SetWaitCntMax(waitMs);
        balloon.SetReleaseWaitCntMax(0f);
        balloon.SetAnimType(entry, speed, false);
        balloon.SetOutFadeFlag(fadeOut);
    }

    private void RegisterCenterTextCommands()
    {
        dispatcher.Register(TalkCommandType.CenterText, ShowCenterText);
        dispatcher.Register(TalkCommandType.CenterTextEx, ShowCenterTextEx);
    }
}
