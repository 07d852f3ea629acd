namespace Common;

public enum FriendSearchOutcome
{
    Found,

    /// <summary>An answer without players: nothing is shown.</summary>
    Nothing,

    /// <summary>No player has the id: <see cref="FriendSearch.NotFoundMessage"/>.</summary>
    NotFound,

    /// <summary>The error goes to the application's error event.</summary>
    Failed,
}
