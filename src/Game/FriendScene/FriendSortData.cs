namespace FriendScene;

/// <summary>The orders of the friend lists, in the order the sort button steps through them.</summary>
public enum FriendSortData
{
    Login = 0,
    Rank = 1,
    Level = 2,
    League = 3,
}
