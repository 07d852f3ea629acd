namespace StandIn.Content;

/// <summary>Where a stage stands: its chapter, whether that is an event chapter, and the stage its clear opens.</summary>
public sealed record StagePlace(ContentStage Stage, int ChapterId, bool IsEvent, int? NextStageId);
