namespace Battery.Infomation;

/// <summary>Reads the device's battery temperature.</summary>
public interface IBatteryInfomation
{
    /// <summary>The temperature in tenths of a degree Celsius.</summary>
    int GetTemperature();
}
