namespace AssetBuilder.Fighters;

/// <summary>
/// One key pose of a figure facing right: where the hips are (offset from standing, in skeleton units) and how they
/// turn, and each joint's angle in degrees (counter-clockwise; 0 hangs straight down for limbs, upright for the
/// torso and head). <see cref="Shadow"/> is the shadow point's offset along the ground; <see cref="FocusLift"/> raises
/// the focus point above the chest, where a pose's close-up should centre on the face and shoulders.
/// </summary>
public readonly record struct FighterPose
{
    public float HipX { get; init; }

    public float HipY { get; init; }

    public float HipTurn { get; init; }

    public float Lean { get; init; }

    public float Head { get; init; }

    public float FrontUpper { get; init; }

    public float FrontFore { get; init; }

    public float BackUpper { get; init; }

    public float BackFore { get; init; }

    public float FrontThigh { get; init; }

    public float FrontShin { get; init; }

    public float BackThigh { get; init; }

    public float BackShin { get; init; }

    public float Shadow { get; init; }

    public float FocusLift { get; init; }

    /// <summary>The same pose moved <paramref name="distance"/> along the ground, shadow point included.</summary>
    public FighterPose Moved(float distance) => this with { HipX = HipX + distance, Shadow = Shadow + distance };
}
