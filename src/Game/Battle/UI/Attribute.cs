using Common.Data;

namespace Battle.UI;

/// <summary>
/// A side's attribute badge in the clash: the attribute's own states, its failure state when it has no advantage,
/// and the special badge of a card without attribute, which alone has an off state.
/// </summary>
public sealed partial class Attribute : SidePart
{
    private const string OffRightNoneName = "offSuccessShort_RightTokushu";
    private const string OffLeftNoneName = "offSuccessShort_LeftTokushu";

    private static readonly string?[] onRightNames = ["onSuccess_RightTokushu", "on_RightBugi", "on_RightBouryoku", "on_RightHikyou"];
    private static readonly string?[] onLeftNames = ["onSuccess_LeftTokushu", "on_LeftBugi", "on_LeftBouryoku", "on_LeftHikyou"];
    private static readonly string?[] onFailRightNames = [null, "onFailShort_RightBugi", "onFailShort_RightBouryoku", "onFailShort_RightHikyou"];
    private static readonly string?[] onFailLeftNames = [null, "onFailShort_LeftBugi", "onFailShort_LeftBouryoku", "onFailShort_LeftHikyou"];
    private static readonly string?[] loopRightNames = [null, "loop_RightBugi", "loop_RightBouryoku", "loop_RightHikyou"];
    private static readonly string?[] loopLeftNames = [null, "loop_LeftBugi", "loop_LeftBouryoku", "loop_LeftHikyou"];
    private static readonly string?[] moveRightNames = [null, "move_RightBugi", "move_RightBouryoku", "move_RightHikyou"];
    private static readonly string?[] moveLeftNames = [null, "move_LeftBugi", "move_LeftBouryoku", "move_LeftHikyou"];

    private SkillAttributeType attribute;

    public void Setup(SkillAttributeType attribute)
    {
        Hide();
        this.attribute = attribute;
    }

    public void Play(AnimationType type)
    {
        if (StateOf(type) is { } state)
        {
            ShowAndPlay(state);
        }
    }

    /// <summary>The state this side plays for <paramref name="type"/>, or none when the badge has no such state.</summary>
    public string? StateOf(AnimationType type) => type switch
    {
        AnimationType.On => Named(onRightNames, onLeftNames),
        AnimationType.OnFail => Named(onFailRightNames, onFailLeftNames),
        AnimationType.Loop => Named(loopRightNames, loopLeftNames),
        AnimationType.Move => Named(moveRightNames, moveLeftNames),
        AnimationType.Off when attribute == SkillAttributeType.None => IsRight ? OffRightNoneName : OffLeftNoneName,
        _ => null,
    };

    private string? Named(string?[] right, string?[] left)
    {
        var names = IsRight ? right : left;
        var index = (int)attribute;
        return index >= 0 && index < names.Length ? names[index] : null;
    }
}
