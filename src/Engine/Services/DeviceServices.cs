namespace Engine.Services;

/// <summary>
/// The running world's stand-ins for the phone's services, each made on first use over the world's
/// <see cref="ServiceLog"/> (which the game's start-up registers).
/// </summary>
public static class DeviceServices
{
    public static ServiceLog Log => World.Current.Registry.Get<ServiceLog>();

    public static PushClient Push => World.Current.Registry.GetOrAdd(() => new PushClient(Log));

    public static AttributionClient Attribution => World.Current.Registry.GetOrAdd(() => new AttributionClient(Log));

    public static CrashReportClient CrashReport => World.Current.Registry.GetOrAdd(() => new CrashReportClient(Log));

    public static LocalNoticeDevice LocalNotices => World.Current.Registry.GetOrAdd(() => new LocalNoticeDevice(Log, World.Current.WallClock));
}
