/*
 * Runs the battery reader against a temporary folder laid out like a power supply directory, with
 * one subfolder per supply holding "type" and "temp" files. Find picks the supply and
 * GetTemperature parses its file.
 */
using Battery.Infomation;
using TestSupport;

namespace Orvik.Tests.Components;

public sealed class BatteryInfomationTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("power_supply");

    /// <summary>
    /// A trailing newline is accepted, a negative reading passes through, and text that is no
    /// number gives -1.
    /// </summary>
    [Theory]
    [InlineData("312\n", 312)]
    [InlineData("-45", -45)]
    [InlineData("warm", -1)]
    public void The_first_battery_reports_its_temperature_in_tenths_of_a_degree(string written, int expected)
    {
        // The other supplies carry readings of their own, so choosing the mains or the second
        // battery would show as 999 or 100.
        Supply("AC", "Mains", "999");
        Supply("BAT0", "Battery", written);
        Supply("BAT1", "Battery", "100");

        var reader = PowerSupplyBatteryInfomation.Find(folder.FullName);

        Assert.Equal(expected, reader!.GetTemperature());
    }

    [Fact]
    public void A_machine_without_a_battery_temperature_has_no_reader()
    {
        Supply("AC", "Mains", "999");
        // This battery folder has neither file, so together with the mains supply it leaves
        // nothing to read.
        Directory.CreateDirectory(Path.Combine(folder.FullName, "BAT0"));

        Assert.Null(PowerSupplyBatteryInfomation.Find(folder.FullName));
        Assert.Null(PowerSupplyBatteryInfomation.Find(Path.Combine(folder.FullName, "missing")));
    }

    public void Dispose() => TestFolders.Delete(folder);

    private void Supply(string name, string type, string temperature)
    {
        var supply = Directory.CreateDirectory(Path.Combine(folder.FullName, name)).FullName;
        File.WriteAllText(Path.Combine(supply, "type"), type + "\n");
        File.WriteAllText(Path.Combine(supply, "temp"), temperature);
    }
}
