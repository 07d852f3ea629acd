using System.Diagnostics;
using Data;
using Data.Master;

namespace StandIn.Tests.MasterData;

/// <summary>
/// A game client in a process of its own, killed with SIGKILL while it saves downloaded tables, before it writes its
/// update log. The next start loads the server's rows, whether the server went back to the stamps the old log holds
/// or kept the new ones, and downloads none of the tables the killed start had saved.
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

    [Fact]
    public void A_start_after_a_client_killed_between_its_table_saves_and_its_log_write_downloads_only_the_tables_it_had_not_saved()
    {
        Assert.Null(rig.Run().Error);
        var delays = new Random(21);
        var keptSaves = 0;

        for (var round = 0; round < Rounds; round++)
        {
            var settingsFile = rig.CacheFile(nameof(SettingMaster));
            var written = MasterCatalog.Loaded.ToDictionary(table => table.Label, table => File.GetLastWriteTimeUtc(rig.CacheFile(table.RecordType.Name)));
            foreach (var path in Directory.GetFiles(rig.MasterFolder, "*.yaml"))
            {
                File.AppendAllText(path, $"\n# kept round {round}\n");
            }

            KillOnceSaving(settingsFile, written[MasterCatalog.Of<SettingMaster>().Label], delays.Next(0, 4));
            var saved = written.Where(table => SavedSince(table.Key, table.Value)).Select(table => table.Key).ToList();
            var next = rig.Run();

            Assert.Null(next.Error);
            Assert.Empty(next.Asked.Intersect(saved));
            Assert.Equal(rig.ServerStamps(), rig.Cache.ReadLog());
            keptSaves += saved.Count > 0 && next.Asked.Count > 0 ? 1 : 0;
        }
        Assert.True(keptSaves > 0, "No kill landed between the table saves and the log write.");
    }

    private bool SavedSince(string key, DateTime written)
    {
        var file = rig.CacheFile(MasterCatalog.FindLoaded(key)!.RecordType.Name);
        return File.Exists(file) && File.GetLastWriteTimeUtc(file) != written;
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
