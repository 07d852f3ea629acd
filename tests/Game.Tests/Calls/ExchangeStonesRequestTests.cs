/*
 * Decodes two kinds of currency exchange request, a continue and a reallocation, through
 * WireMapReader and checks their action, extras and step counts as they travel. The first leaves
 * both extras nil; the second fills them with a fighter id and a nested map of steps.
 */
using WebAPI;

namespace Game.Tests.Calls;

/// <summary>The currency exchange requests as the server reads them.</summary>
public sealed class ExchangeStonesRequestTests
{
    [Fact]
    public void A_continue_carries_its_action_and_nil_extras()
    {
        var sent = WireMapReader.Read(new ExchangeStones { Request = { player_id = 7, action_type = ExchangeStones.ContinueAction } }.Request);

        // The extras are read by indexer, which throws on a missing key, so both must be present
        // with nil.
        Assert.Equal((1, null, null), (Convert.ToInt32(sent["action_type"], System.Globalization.CultureInfo.InvariantCulture), sent["extra_param"], sent["extra_object"]));
    }

    [Fact]
    public void A_reallocation_carries_the_fighter_and_all_five_step_counts_as_integers()
    {
        // Attack is 0 so that the test also shows a stat without steps still being sent.
        var call = new ExchangeStones
        {
            Request =
            {
                action_type = ExchangeStones.ReallocateAction, extra_param = 100001,
                extra_object = new ExchangeStones.ExtraObject { hit_point = 5, attack = 0, defense = 3, speed = 2, mind = 1 },
            },
        };

        var sent = WireMapReader.Read(call.Request);
        var steps = (Dictionary<object, object?>)sent["extra_object"]!;

        Assert.Equal(100001, Convert.ToInt32(sent["extra_param"], System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(["hit_point", "attack", "defense", "speed", "mind"], steps.Keys.Cast<string>());
        // Convert.ToInt64 on the next line would also accept text such as "5", and string is
        // itself IConvertible, so strings have to be ruled out here.
        Assert.All(steps.Values, value => Assert.IsNotType<string>(Assert.IsAssignableFrom<IConvertible>(value)));
        Assert.Equal([5L, 0L, 3L, 2L, 1L], steps.Values.Select(value => Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture)));
    }
}
