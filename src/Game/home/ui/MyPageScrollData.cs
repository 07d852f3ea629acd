namespace MyPage.UI;

/// <summary>One resting slot of the deck carousel.</summary>
public sealed record MyPageScrollData(float Position);
