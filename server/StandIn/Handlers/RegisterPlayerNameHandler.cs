using StandIn.Api;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// Stores the player's display name as the name input sends it: 2 to 10 UTF-16 units, none of them a surrogate, a
/// line break or another control character, and not blank; a name holding a refused word is answered with its own
/// error code, which the client shows. The name is kept as the plain text it is.
/// </summary>
public sealed class RegisterPlayerNameHandler(PlayerDatabase database, PlayerStateStore state)
    : ApiHandler<RegisterPlayerName, RegisterPlayerName.RequestParams, RegisterPlayerName.ResponseParams>
{
    public const int MinLength = 2;
    public const int MaxLength = 10;

    protected override RegisterPlayerName.ResponseParams Handle(RegisterPlayerName.RequestParams request, ApiCall call)
    {
        var name = request.player_name;
        if (name is null || string.IsNullOrWhiteSpace(name) || name.Length < MinLength || name.Length > MaxLength || name.Any(c => char.IsControl(c) || char.IsSurrogate(c)))
        {
            throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
        }
        if (RefusedWords.Contains(name))
        {
            throw ApiRefusal.Error(ErrorCodes.RefusedWord);
        }
        database.InTransaction(connection =>
        {
            state.Set(connection, call.Player, "name", name);
            PlayerStateStore.Changed(connection, call.Player, "player_info", "profile_info");
            return name;
        });
        return new() { player_name = name };
    }
}
