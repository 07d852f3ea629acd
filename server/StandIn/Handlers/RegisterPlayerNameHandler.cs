using System.Globalization;
using StandIn.Api;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>Stores the player's display name: 1 to 10 characters, no line breaks or other control characters, not blank.</summary>
public sealed class RegisterPlayerNameHandler(PlayerDatabase database, PlayerStateStore state)
    : ApiHandler<RegisterPlayerName, RegisterPlayerName.RequestParams, RegisterPlayerName.ResponseParams>
{
    public const int MaxLength = 10;

    protected override RegisterPlayerName.ResponseParams Handle(RegisterPlayerName.RequestParams request, ApiCall call)
    {
        var name = request.player_name;
        if (name is null || string.IsNullOrWhiteSpace(name) || new StringInfo(name).LengthInTextElements > MaxLength
            || name.Any(char.IsControl))
        {
            throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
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
