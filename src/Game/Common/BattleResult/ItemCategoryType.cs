namespace Common.BattleResult;

/// <summary>The reward category of an answer's drop, reward and sale entries, numbered as the server numbers them.</summary>
public enum ItemCategoryType
{
    Stone = 1,
    SkillPoint = 2,
    CharacterBuildUpPoint = 3,
    PlayableCharacter = 4,
    SkillCard = 5,
    Costume = 6,
    Skin = 7,
    Item = 8,
    PlayerTitle = 9,
    EventPoint = 10,
}
