using System.Globalization;
using Orvik.WebAPI;

namespace Game.Tests;

/// <summary>How the server writes a moment the test names on the device's clock: in the game's time zone.</summary>
internal static class ServerText
{
    public static string Of(DateTime onDevice)
    {
        var unspecified = DateTime.SpecifyKind(onDevice, DateTimeKind.Unspecified);
        return new DateTimeOffset(unspecified, ServerDate.DeviceZone.GetUtcOffset(unspecified)).ToOffset(ServerDate.Offset).ToString(ServerDate.Format, CultureInfo.InvariantCulture);
    }
}
