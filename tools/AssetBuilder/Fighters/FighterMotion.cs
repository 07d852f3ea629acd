namespace AssetBuilder.Fighters;

/// <summary>A figure's animation as key poses (eased in and out between keys) and named events at times.</summary>
public sealed record FighterMotion(string Name, float Duration, IReadOnlyList<(float Time, FighterPose Pose)> Keys, IReadOnlyList<(float Time, string Event)> Events);
