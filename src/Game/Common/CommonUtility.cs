using Engine;

namespace Common;

/// <summary>The tints of pushed and not pushed buttons that several screens share.</summary>
public static class CommonUtility
{
    public static readonly Color PushButtonColor = new(1f, 1f, 1f, 1f);

    public static readonly Color NonPushButtonColor = new(0.5f, 0.5f, 0.5f, 1f);
}
