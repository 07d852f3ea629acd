namespace Common.Tutorial;

/// <summary>
/// Where a card build-up lecture stands: which of its parts are over, and the part to teach next, the first one
/// switched on and not over (the end once none is left).
/// </summary>
public sealed class CardBuildUpProgress
{
    private readonly HashSet<CardBuildUpPart> ended = [];

    public void Reset() => ended.Clear();

    public void End(CardBuildUpPart part) => ended.Add(part);

    public bool IsEnded(CardBuildUpPart part) => ended.Contains(part);

    public CardBuildUpPart Next(TutorialPartsIDs parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        (CardBuildUpPart Part, bool On)[] order =
        [
            (CardBuildUpPart.Start, parts.SKILL_START),
            (CardBuildUpPart.BuildUpStart, parts.SKILL_BUILDUP_START),
            (CardBuildUpPart.Detail, parts.SKILL_DETAIL),
            (CardBuildUpPart.BuildUpDetail, parts.SKILL_BUILDUP_DETAIL),
            (CardBuildUpPart.BuildUpResult, parts.SKILL_BUILDUP_RESULT),
        ];
        foreach (var (part, on) in order)
        {
            if (on && !IsEnded(part))
            {
                return part;
            }
        }
        return CardBuildUpPart.End;
    }
}
