namespace StandIn.Api;

/// <summary>What a handler knows of the call it carries out besides the request record.</summary>
public sealed class ApiCall(long now)
{
    /// <summary>The player the call acts for: the token's, or the one a sign-in call has bound.</summary>
    public int? PlayerId { get; private set; }

    /// <summary>The server's time of the call, in Unix seconds.</summary>
    public long Now { get; } = now;

    /// <summary>The player of a call that requires one.</summary>
    public int Player => PlayerId ?? throw ApiRefusal.Invalid(ErrorCodes.InvalidSession);

    /// <summary>Binds the call to its player; the answer carries that player's new token.</summary>
    public void Bind(int player) => PlayerId = player;
}
