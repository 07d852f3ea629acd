using System.Globalization;

namespace Bench;

/// <summary>
/// One measuring point of the long run: what had just been done, the process's resident memory then (the drive reads
/// it after the release of unused assets) and its managed heap after a full collection, in megabytes. The driver prints each as one line the benchmark reads back.
/// </summary>
internal sealed record LongRunPoint(string What, double ResidentMB, double HeapMB)
{
    public const string Prefix = "[LongRun] ";

    /// <summary>How the point on the home page after a lap begins: the long run's settled readings.</summary>
    public const string HomeAfterLap = "the home page after lap";

    private const double Megabyte = 1024 * 1024;

    public string ToLine() => string.Create(CultureInfo.InvariantCulture, $"{Prefix}{ResidentMB:F1} MB resident, {HeapMB:F1} MB managed: {What}");

    /// <summary>The point a line of <see cref="ToLine"/> tells; null for any other line.</summary>
    public static LongRunPoint? Parse(string line)
    {
        if (!line.StartsWith(Prefix, StringComparison.Ordinal))
        {
            return null;
        }
        var parts = line[Prefix.Length..].Split(' ', 7);
        return new LongRunPoint(parts[6], double.Parse(parts[0], CultureInfo.InvariantCulture), double.Parse(parts[3], CultureInfo.InvariantCulture));
    }

    /// <summary>This process's resident memory now and its managed heap after a full collection, in that order.</summary>
    public static LongRunPoint Measure(string what)
    {
        var resident = ResidentBytes(Environment.ProcessId);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return new LongRunPoint(what, resident / Megabyte, GC.GetTotalMemory(forceFullCollection: true) / Megabyte);
    }

    /// <summary>A process's resident set (VmRSS in /proc/PID/status), in megabytes.</summary>
    public static double ResidentOf(int processId) => ResidentBytes(processId) / Megabyte;

    private static long ResidentBytes(int processId)
    {
        var line = File.ReadLines($"/proc/{processId}/status").First(line => line.StartsWith("VmRSS:", StringComparison.Ordinal));
        // "VmRSS:    412345 kB"
        return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) * 1024;
    }
}
