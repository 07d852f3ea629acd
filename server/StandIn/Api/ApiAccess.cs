namespace StandIn.Api;

/// <summary>Who may make a call.</summary>
public enum ApiAccess
{
    /// <summary>Anyone; a token, if sent, is not looked at. Sign-in calls bind their player themselves.</summary>
    Anyone,

    /// <summary>Anyone without a token; a request that carries one must carry its player's latest.</summary>
    PlayerIfToken,

    /// <summary>Only with the latest token of a player.</summary>
    Player,
}
