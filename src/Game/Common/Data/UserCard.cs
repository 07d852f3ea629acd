namespace Common.Data;

/// <summary>A card of another player's shown deck: its skill id and level.</summary>
public readonly record struct UserCard(int SkillId, int Level);
