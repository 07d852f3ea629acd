namespace TapAdjust.UI;

/// <summary>The questions and notices of the tap-timing screen's dialog.</summary>
public enum ViewerType
{
    MenuBack = 0,
    HomeBack = 1,
    SaveBack = 2,
    Complete = 3,
    StopAuto = 4,
    StopTry = 5,
}
