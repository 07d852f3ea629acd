namespace EventTalk;

/// <summary>What an animated effect value changes each frame; the numbers are those the scripts' tools know.</summary>
public enum TalkEffectType
{
    none = 0,
    fadeColor = 1,
    fadeAlpha = 2,
    setColor = 3,
    setAlpha = 4,
    scale = 5,
    move = 6,
    moveRound = 7,
    shake = 8,
    rotate = 9,
    inQuart = 10,
    outQuart = 11,
    hide = 12,
    face = 13,
    bgBlur = 14,
    charaBlur = 15,
    cutInBlur = 16,
    wait = 17,
}
