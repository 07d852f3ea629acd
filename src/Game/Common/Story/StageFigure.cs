namespace Common.Story;

/// <summary>How a stage's detail window shows the player's fighter: its idle motion, the fallback and its scale.</summary>
public static class StageFigure
{
    public const string Animation = "Home_Wait";
    public const string Fallback = "Wait";

    /// <summary>The figure's scale in the window.</summary>
    public const float Scale = 8f;
}
