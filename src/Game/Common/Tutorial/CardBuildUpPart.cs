namespace Common.Tutorial;

/// <summary>The parts of a card build-up lecture (the skill screen's, the PVP deck's), in the order they are taught.</summary>
public enum CardBuildUpPart
{
    Start,
    BuildUpStart,
    Detail,
    BuildUpDetail,
    BuildUpResult,
    End,
}
