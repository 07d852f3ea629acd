using System.Diagnostics;
using System.Text.RegularExpressions;
using StandIn.Handlers;
using StandIn.Tests.Support;
using TestSupport;

namespace StandIn.Tests.Assets;

/// <summary>
/// A game client in a process of its own brings its master tables and bundle cache up to date, then goes on starting
/// again until it is killed with SIGKILL at some moment; the next start on the same folder fetches no bundle byte and
/// asks for no table, since nothing changed on the server.
/// </summary>
public sealed partial class RestartDownloadKillTests : IDisposable
{
    private const int Rounds = 3;

    private static readonly TimeSpan childLimit = TimeSpan.FromSeconds(120);

    private readonly StandInHost server = StandInHost.Start(buildAssets: true);
    private readonly DirectoryInfo device = Directory.CreateTempSubdirectory("restart-download-");

    [Fact]
    public void After_a_finished_download_a_start_after_a_kill_at_any_moment_fetches_nothing_that_is_current()
    {
        var delays = new Random(23);
        var tables = server.Service<IEnumerable<StandIn.Api.IApiHandler>>().OfType<GetMasterDataHandler>().Single();

        for (var round = 0; round < Rounds; round++)
        {
            KillAfterDone(delays.Next(0, 1500));
            var asked = tables.ReceivedKeyLists.Count;

            var answer = Client("start").StandardOutput;

            var counts = Counts().Match(answer);
            Assert.True(counts.Success, answer);
            Assert.Equal(("0", "0"), (counts.Groups["listed"].Value, counts.Groups["fetched"].Value));
            Assert.Equal(asked, tables.ReceivedKeyLists.Count);
        }
    }

    public void Dispose()
    {
        server.Dispose();
        TestFolders.Delete(device);
    }

    /// <summary>Runs the client through its download and kills it a while after it said it was done.</summary>
    private void KillAfterDone(int delayMilliseconds)
    {
        using var process = Process.Start(Start("download"))!;
        var line = process.StandardOutput.ReadLineAsync();
        Assert.True(line.Wait(childLimit), "The client process never finished its download.");
        Assert.Equal("done", line.Result);
        Thread.Sleep(delayMilliseconds);
        process.Kill();
        Assert.True(process.WaitForExit(childLimit), "The client process outlived SIGKILL.");
    }

    private (string StandardOutput, int ExitCode) Client(string mode)
    {
        using var process = Process.Start(Start(mode))!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(childLimit), "The client process did not end.");
        Assert.True(process.ExitCode == 0, errors.Result);
        return (output.Result, process.ExitCode);
    }

    private ProcessStartInfo Start(string mode)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in new[]
        {
            "exec", Path.Combine(AppContext.BaseDirectory, "MasterDataClient.dll"), server.BaseUrl, server.HashKey, device.FullName,
            server.AssetRoot, Convert.ToHexString(server.AssetKey), mode,
        })
        {
            start.ArgumentList.Add(argument);
        }
        return start;
    }

    [GeneratedRegex(@"listed (?<listed>\d+) fetched (?<fetched>\d+)")]
    private static partial Regex Counts();
}
