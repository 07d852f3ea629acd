namespace EventTalk;

/// <summary>How a balloon enters before its text is written.</summary>
public enum MessageExAnimType
{
    none = 0,
    fade = 1,
    shake = 2,
}
