/*
 * Holds only compile-time constants, so there is no state and no call order; C# copies each value
 * into the code that uses it, so an assembly built separately keeps the old number or string until
 * it is rebuilt.
 */
namespace EventTalk;

/// <summary>The named constants of the talk presentation: object and layer names, animation names, placements in the 1280 × 720 layout.</summary>
public static class EventTalkUtilData
{
    public const string ConstMaskObjectName = "Mask";
    public const string ConstOutlineObjectName = "Outline";
    public const string ConstMaskLastObjectName = "MaskLast";
    public const float ConstBaseY = -10f;
    public const float ConstTextDivX = 350f;
    public const float ConstTextDivLeftPlusX = 40f;
    public const float ConstTextDivY = 225f;
    public const float ConstFadeOutMove = 30f;
    /// <summary>
    /// Exceeds ConstScreenBaseHeight by 30 (750 − 720); nothing links the two, so a new layout
    /// height does not move it.
    /// </summary>
    public const float ConstCharaOutY = 750f;
    public const string ConstBaseLayer = "UI";
    public const string ConstNotBlurLayer = "OverlayUI";
    public const float ConstCharaBlueScale = 1f;
    public const string ConstBalloonInAnimName = "In";
    public const string ConstBalloonArrowOutAnimName = "Idle";
    public const string ConstDummyCharaName = "Vorn_0_0";
    public const string ConstDummyCutInName = "Cut_Kankyaku_01";
    public const float ConstScreenBaseWidth = 1280f;
    public const float ConstScreenBaseHeight = 720f;
}
