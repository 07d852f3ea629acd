namespace Battery.Infomation;

/// <summary>The battery temperature of this device, or -1 where there is no battery that reports one.</summary>
public static class BatteryInfomation
{
    private static readonly Lazy<IBatteryInfomation?> reader = new(() => PowerSupplyBatteryInfomation.Find());

    /// <summary>The reader, found on first use; null without a battery.</summary>
    public static IBatteryInfomation? batteryInfomation => reader.Value;

    /// <summary>Tenths of a degree Celsius, or -1.</summary>
    public static int GetTemperature() => batteryInfomation?.GetTemperature() ?? -1;

    /// <summary>Degrees Celsius, or -1.</summary>
    public static float GetTemperatureByTheDegree() => GetTemperature() is var value and >= 0 ? value / 10f : -1f;
}
