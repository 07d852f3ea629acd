namespace Orvik.WebAPI;

/// <summary>One world's offset of the server clock from the device clock, in ticks; read and written atomically.</summary>
internal sealed class ServerClockOffset
{
    public long Ticks;
}
