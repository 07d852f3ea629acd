using System.Diagnostics;
using Data.Master;

namespace StandIn.Tests.MasterData;

/// <summary>
/// A game client in a process of its own, killed with SIGKILL while it saves downloaded tables, before it writes its
/// update log; then the server goes back to the stamps the old log holds. The next start must load the server's rows.
/// </summary>
public sealed class MasterDataKillTests : IDisposable
{
    private const int Rounds = 5;
    private const string Setting = "CHARACTER_BASE_HIT_POINT_VALUE";

    private static readonly TimeSpan childLimit = TimeSpan.FromSeconds(20);

    private readonly MasterDataRig rig = new();

    [Fact]
    public void A_client_killed_between_its_table_saves_and_its_log_write_loads_the_server_rows_after_a_rollback()
    {
        Assert.Null(rig.Run().Error);
        var originals = Directory.GetFiles(rig.MasterFolder, "*.yaml").ToDictionary(path => path, File.ReadAllBytes);
        var delays = new Random(20);
        var killedBeforeTheLog = 0;

        for (var round = 0; round < Rounds; round++)
        {
            var oldLog = File.ReadAllBytes(rig.CacheFile("log"));
            var settingsFile = rig.CacheFile(nameof(SettingMaster));
            var settingsWritten = File.GetLastWriteTimeUtc(settingsFile);
            // Every table gets a new stamp, so the client saves all of them, settings (with a changed row) first.
            foreach (var path in originals.Keys)
            {
                File.AppendAllText(path, $"\n# round {round}\n");
            }
            rig.EditTable("MstSettingParams.yaml", $"sp_key: {Setting}, sp_value: \"1000\"", $"sp_key: {Setting}, sp_value: \"{2000 + round}\"");

            KillOnceSaving(settingsFile, settingsWritten, delays.Next(0, 4));
            if (File.ReadAllBytes(rig.CacheFile("log")).AsSpan().SequenceEqual(oldLog)
                && File.GetLastWriteTimeUtc(settingsFile) != settingsWritten)
            {
                killedBeforeTheLog++;
            }

            foreach (var (path, content) in originals)
            {
                File.WriteAllBytes(path, content);
            }
            var next = rig.Run();

            Assert.Null(next.Error);
            Assert.Equal("1000", SettingMaster.Manager.GetAll().Single(row => row.Key == Setting).Value);
            Assert.Equal(rig.ServerStamps(), rig.Cache.ReadLog());
        }
        // The kill follows the first saved table at once, with tables still to save, so it lands before the log.
        Assert.True(killedBeforeTheLog > 0, "No kill landed between the table saves and the log write.");
    }

    /// <summary>Runs the client process and kills it once its settings file is replaced, after a few milliseconds.</summary>
    private void KillOnceSaving(string settingsFile, DateTime settingsWritten, int delayMilliseconds)
    {
        var child = Path.Combine(AppContext.BaseDirectory, "MasterDataClient.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in new[] { "exec", child, rig.Server.BaseUrl, rig.Server.HashKey, rig.CacheRoot })
        {
            start.ArgumentList.Add(argument);
        }
        using var process = Process.Start(start)!;
        var clock = Stopwatch.StartNew();
        while (!process.HasExited && File.GetLastWriteTimeUtc(settingsFile) == settingsWritten)
        {
            Assert.True(clock.Elapsed < childLimit, "The client process never saved its settings table.");
            Thread.Sleep(TimeSpan.FromTicks(2_000));
        }
        Thread.Sleep(delayMilliseconds);
        process.Kill();
        Assert.True(process.WaitForExit(childLimit), "The client process outlived SIGKILL.");
    }

    public void Dispose() => rig.Dispose();
}
