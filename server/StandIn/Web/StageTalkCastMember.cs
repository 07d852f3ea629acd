namespace StandIn.Web;

/// <summary>One fighter a stage's talk can name: its name and its talk character, none for an enemy-only fighter.</summary>
public sealed record StageTalkCastMember(int CharacterId, string Name, string? TalkCharacter);
