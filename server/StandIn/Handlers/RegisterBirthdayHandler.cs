using StandIn.Api;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// Stores the player's birthday once: a real date from 1900 to today's date in Japan, the calendar every date of the game is kept in. It decides the monthly spending limit, so a
/// registered birthday cannot be changed.
/// </summary>
public sealed class RegisterBirthdayHandler(PlayerDatabase database, PlayerStateStore state)
    : ApiHandler<RegisterBirthday, RegisterBirthday.RequestParams, RegisterBirthday.ResponseParams>
{
    protected override RegisterBirthday.ResponseParams Handle(RegisterBirthday.RequestParams request, ApiCall call)
    {
        var today = DateOnly.FromDateTime(JapanTime.At(call.Now).DateTime);
        if (request.year < 1900 || request.month is < 1 or > 12 || request.day < 1
            || request.day > DateTime.DaysInMonth(request.year, request.month)
            || new DateOnly(request.year, request.month, request.day) > today)
        {
            throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
        }
        return database.InTransaction(connection =>
        {
            if (!string.IsNullOrEmpty(state.Player(connection, call.Player, call.Now).birthday))
            {
                throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
            }
            state.Set(connection, call.Player, "birthday", $"{request.year}-{request.month}-{request.day}");
            PlayerStateStore.Changed(connection, call.Player, "player_info", "profile_info");
            return new RegisterBirthday.ResponseParams();
        });
    }
}
