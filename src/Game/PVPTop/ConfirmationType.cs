namespace PVPTop;

/// <summary>Why a battle asks first: the box slots are full, the day's skill points are used up, or both.</summary>
public enum ConfirmationType
{
    None = 0,
    Box = 1,
    Point = 2,
    BoxPoint = 3,
}
