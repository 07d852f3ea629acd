namespace Common.Data;

/// <summary>The game's words for a fighter, a special move and a friend, put into texts such as "レンタル{0}選択".</summary>
public static class DisplayNameString
{
    public const string CharacterName = "格闘士";
    public const string SkillName = "必殺技";
    public const string FriendName = "同士";
}
