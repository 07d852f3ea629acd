namespace Common;

/// <summary>What a typed search text leads to.</summary>
public enum FriendSearchInput
{
    /// <summary>Nothing typed: only the button's sound.</summary>
    Empty,

    /// <summary>The player's own id: <see cref="FriendSearch.OwnIdMessage"/>, nothing sent.</summary>
    OwnId,

    /// <summary>Not a decimal 32-bit integer: <see cref="FriendSearch.NotFoundMessage"/>, nothing sent.</summary>
    NotANumber,

    Send,
}
