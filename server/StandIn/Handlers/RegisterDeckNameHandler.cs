using StandIn.Api;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// Renames one of an owned fighter's decks: 1 to 10 UTF-16 units, none a surrogate or a control character, not blank;
/// a name holding a refused word is answered with its own error code, which the client shows.
/// </summary>
public sealed class RegisterDeckNameHandler(PlayerDatabase database)
    : ApiHandler<RegisterDeckName, RegisterDeckName.RequestParams, RegisterDeckName.ResponseParams>
{
    public const int MaxLength = 10;

    protected override RegisterDeckName.ResponseParams Handle(RegisterDeckName.RequestParams request, ApiCall call)
    {
        var name = request.deck_name;
        if (name is null || string.IsNullOrWhiteSpace(name) || name.Length > MaxLength || name.Any(c => char.IsControl(c) || char.IsSurrogate(c)))
        {
            throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
        }
        if (RefusedWords.Contains(name))
        {
            throw ApiRefusal.Error(ErrorCodes.RefusedWord);
        }
        return database.InTransaction(connection =>
        {
            var renamed = PlayerDatabase.Execute(
                connection, "UPDATE player_decks SET deck_name = $n WHERE player_id = $p AND character_id = $c AND deck_id = $d",
                ("$n", name), ("$p", call.Player), ("$c", request.character_id), ("$d", request.deck_id));
            if (renamed == 0)
            {
                throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
            }
            PlayerStateStore.Changed(connection, call.Player, "deck_info");
            return new RegisterDeckName.ResponseParams { deck_name = name };
        });
    }
}
