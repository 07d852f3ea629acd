/*
 * Encodes a battle-begin request with the client's codec and decodes the bytes with MessagePack as
 * a plain map, so the field names and values are checked by a second implementation.
 */
using MessagePack;
using Orvik.MsgPackEasy;
using WebAPI;

namespace Game.Tests.Battle;

/// <summary>The battle-begin request as the independent decoder reads it.</summary>
public sealed class BattleCallRecordTests
{
    [Fact]
    public void A_start_without_a_supporter_sends_its_supporter_as_nil()
    {
        var call = new BeginBattle();
        call.Request.stage_id = 30101001;
        call.Request.character_id = 100001;
        call.Request.deck_id = 1;

        var sent = MessagePackSerializer.Deserialize<Dictionary<string, object?>>(MsgPack.Serialize(call.Request));

        // The indexer throws on a missing key, so this also proves that the field is sent.
        Assert.Null(sent["rental_friend_id"]);
        Assert.Equal((30101001, 100001, 1, 0), (Int(sent["stage_id"]), Int(sent["character_id"]), Int(sent["deck_id"]), Int(sent["stage_mst_type"])));
    }

    /// <summary>
    /// The decoder boxes numbers in differing integer types, which would not compare equal to an
    /// int.
    /// </summary>
    private static int Int(object? value) => Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture);
}
