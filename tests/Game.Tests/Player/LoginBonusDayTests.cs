/*
 * Checks how LoginBonusDay.Read turns a sheet of daily bonuses into numbered days. The number
 * comes from an entry's position and not from its key, so the sheet must keep its order from the
 * wire through deserialising to the reading. Daily writes the bytes by hand to control that order.
 */
using System.Buffers;
using Data;
using MessagePack;
using Orvik.MsgPackEasy;
using WebAPI;

namespace Game.Tests.Player;

public sealed class LoginBonusDayTests
{
    [Fact]
    public void Days_follow_wire_order_so_the_entry_sent_first_under_key_3_is_day_1()
    {
        var daily = MsgPack.Deserialize<CheckLoginBonus.DailyBonusInfo>(Daily(today: 2, ("3", 5102001), ("1", 5101001), ("2", 5103101)));

        var days = LoginBonusDay.Read(daily.sheet_info, daily.today);

        // With today at 2, only day 1 is received: today's own entry is marked as today but not
        // yet as received.
        Assert.Equal([(1, 5102001, true, false), (2, 5101001, false, true), (3, 5103101, false, false)],
            days.Select(day => (day.Day, day.Reward.id, day.Received, day.IsToday)));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(7, 6)]
    public void Every_day_before_today_is_received(int today, int received)
    {
        // Insertion order decides the day numbers, hence the ordered dictionary. Today at 7 leaves
        // six days received.
        var sheet = new OrderedDictionary<string, CheckLoginBonus.SheetInfoItem>();
        for (var day = 1; day <= 7; day++)
        {
            sheet.Add(day.ToString(System.Globalization.CultureInfo.InvariantCulture), new CheckLoginBonus.SheetInfoItem { id = day });
        }

        Assert.Equal(received, LoginBonusDay.Read(sheet, today).Count(day => day.Received));
    }

    /// <summary>A daily sheet written by the independent encoder, its days in the given order.</summary>
    private static byte[] Daily(int today, params (string Key, int Id)[] days)
    {
        var buffer = new ArrayBufferWriter<byte>();
        var writer = new MessagePackWriter(buffer);
        // Each map header must state exactly the number of key and value pairs that follow, so
        // adding a field here means raising its count.
        writer.WriteMapHeader(2);
        writer.Write("today");
        writer.Write(today);
        writer.Write("sheet_info");
        writer.WriteMapHeader(days.Length);
        foreach (var (key, id) in days)
        {
            writer.Write(key);
            writer.WriteMapHeader(3);
            writer.Write("category");
            writer.Write(8);
            writer.Write("id");
            writer.Write(id);
            writer.Write("num");
            writer.Write(1);
        }
        // The writer holds bytes back until it is flushed, so reading the buffer earlier would
        // give a cut message.
        writer.Flush();
        return buffer.WrittenMemory.ToArray();
    }
}
