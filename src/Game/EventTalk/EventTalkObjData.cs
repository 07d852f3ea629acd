using Engine;

namespace EventTalk;

/// <summary>What the talk remembers of a character or a name tag: whether it is toned down to grey.</summary>
public sealed class EventTalkObjData : Component
{
    public bool ToonDownFlag { get; set; }

    /// <summary>Attaches the data to <paramref name="obj"/> when it exists and has none yet.</summary>
    public static EventTalkObjData? AddComponent(GameObject? obj)
    {
        if (obj is not { IsDestroyed: false })
        {
            return null;
        }
        return obj.GetComponent<EventTalkObjData>() ?? obj.AddComponent<EventTalkObjData>();
    }

    public static EventTalkObjData? GetData(GameObject? obj) => obj is { IsDestroyed: false } ? obj.GetComponent<EventTalkObjData>() : null;

    /// <summary>False for a missing object or one that was never toned down.</summary>
    public static bool IsToonDown(GameObject? obj) => GetData(obj)?.ToonDownFlag == true;

    public static void SetToonDown(GameObject? obj, bool flag)
    {
        if (AddComponent(obj) is { } data)
        {
            data.ToonDownFlag = flag;
        }
    }
}
