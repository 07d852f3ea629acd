using System.Globalization;

namespace Battery.Infomation;

/// <summary>
/// The battery temperature as the desktop's kernel reports it: the "temp" attribute (tenths of a degree Celsius) of
/// the first battery under the power-supply folder ("/sys/class/power_supply" on Linux). Machines without such a
/// battery have none.
/// </summary>
public sealed class PowerSupplyBatteryInfomation : IBatteryInfomation
{
    public const string DefaultFolder = "/sys/class/power_supply";

    private readonly string temperatureFile;

    private PowerSupplyBatteryInfomation(string temperatureFile) => this.temperatureFile = temperatureFile;

    /// <summary>The reader of the first battery with a temperature under <paramref name="folder"/>, or null.</summary>
    public static PowerSupplyBatteryInfomation? Find(string folder = DefaultFolder)
    {
        if (!Directory.Exists(folder))
        {
            return null;
        }
        foreach (var supply in Directory.EnumerateDirectories(folder).Order(StringComparer.Ordinal))
        {
            var type = Path.Combine(supply, "type");
            var temperature = Path.Combine(supply, "temp");
            if (File.Exists(type) && File.ReadAllText(type).Trim() == "Battery" && File.Exists(temperature))
            {
                return new PowerSupplyBatteryInfomation(temperature);
            }
        }
        return null;
    }

    /// <summary>The temperature in tenths of a degree; -1 when it cannot be read now.</summary>
    public int GetTemperature()
    {
        try
        {
            return int.TryParse(File.ReadAllText(temperatureFile).Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : -1;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return -1;
        }
    }
}
