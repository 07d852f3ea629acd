namespace EventTalk;

/// <summary>The style of a message balloon; scripts name the members in any case.</summary>
public enum MessageWindowType
{
    normal_left = 0,
    normal_right = 1,
    normal_center = 2,
    narration = 3,
    shout = 4,
    think = 5,
    shout_B = 6,
    down_left = 7,
    none = 8,
}
