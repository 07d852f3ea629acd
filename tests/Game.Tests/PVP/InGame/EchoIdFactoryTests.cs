/*
 * Asks a fresh factory for several ids in a row and checks the last one: the host's numbers run 1
 * to 63 and then wrap to 0, the guest's run 65 to 127 and then wrap to 64, so the two ranges never
 * meet.
 */
using PVPBase.InGameNet;

namespace Game.Tests.PVP.InGame;

public sealed class EchoIdFactoryTests
{
    [Theory]
    [InlineData(true, 1, 1)]
    [InlineData(true, 2, 2)]
    [InlineData(true, 3, 3)]
    [InlineData(true, 63, 63)]
    [InlineData(true, 64, 0)]
    [InlineData(true, 65, 1)]
    [InlineData(false, 1, 65)]
    [InlineData(false, 2, 66)]
    [InlineData(false, 3, 67)]
    [InlineData(false, 63, 127)]
    [InlineData(false, 64, 64)]
    [InlineData(false, 65, 65)]
    public void The_nth_own_message_of_each_side_carries_its_number(bool isHost, int nth, int expected)
    {
        var factory = new EchoIdFactory(isHost);
        var id = 0;
        for (var i = 0; i < nth; i++)
        {
            id = factory.GetNextId();
        }

        Assert.Equal(expected, id);
    }
}
