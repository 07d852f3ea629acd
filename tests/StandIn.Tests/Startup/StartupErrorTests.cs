using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using TestSupport;

namespace StandIn.Tests.Startup;

/// <summary>The stand-in server started by hand: settings or sample data at fault and a taken port end in one line and an exit code.</summary>
public sealed class StartupErrorTests
{
    // Real time, generous: the suites of every assembly run side by side and can load the machine heavily.
    private static readonly TimeSpan limit = TimeSpan.FromSeconds(90);

    [Theory]
    [InlineData("--StandIn:Url=http://0.0.0.0:18090", 2, "must be an http address on the loopback interface")]
    [InlineData("--StandIn:Url=https://127.0.0.1:18090", 2, "must be an http address on the loopback interface")]
    [InlineData("--StandIn:Url=http://127.0.0.1:{busy}", 1, "the port is taken")]
    public void A_bad_address_or_a_taken_port_ends_in_one_line_without_a_stack_trace(string argument, int exitCode, string message)
    {
        using var taken = new TcpListener(IPAddress.Loopback, 0);
        taken.Start();
        var port = ((IPEndPoint)taken.LocalEndpoint).Port;

        EndsInOneLine([argument.Replace("{busy}", port.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal)], exitCode, message);
    }

    [Fact]
    public void A_listed_stage_its_master_tables_cannot_field_ends_in_one_line_naming_the_stage()
    {
        var master = Directory.CreateTempSubdirectory("standin-master").FullName;
        try
        {
            foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "data", "master"), "*.yaml"))
            {
                File.Copy(file, Path.Combine(master, Path.GetFileName(file)));
            }
            var ai = Path.Combine(master, "MstAiPattern.yaml");
            File.WriteAllLines(ai, File.ReadAllLines(ai).Where(line => !line.Contains("map_id: 9000003,", StringComparison.Ordinal)));

            EndsInOneLine(
                ["--StandIn:Url=http://127.0.0.1:0", $"--StandIn:MasterDataFolder={master}"],
                2,
                "the stage 30100103 「港町の喧嘩屋」 cannot be fought: round 1 lacks an AI row (it names 9000003).");
        }
        finally
        {
            TestFolders.Delete(master);
        }
    }

    /// <summary>Starts the server by hand with <paramref name="arguments"/> and a data folder of its own, and waits for it to give up.</summary>
    private static void EndsInOneLine(string[] arguments, int exitCode, string message)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "StandIn.dll"));
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        var data = Directory.CreateTempSubdirectory("standin-start").FullName;
        start.ArgumentList.Add($"--StandIn:DataFolder={data}");

        // Waited for on this thread, within a bound: no continuation has to find its way back to the test framework's
        // threads, which a loaded run keeps busy.
        var (errors, output) = (new StringBuilder(), new StringBuilder());
        using var process = new Process { StartInfo = start };
        process.ErrorDataReceived += (_, line) => errors.AppendLine(line.Data);
        process.OutputDataReceived += (_, line) => output.AppendLine(line.Data);
        process.Start();
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        try
        {
            if (!process.WaitForExit(limit))
            {
                process.Kill(entireProcessTree: true);
                Assert.Fail("the server should give up by itself");
            }
            // The process has ended: this only drains what it wrote.
            process.WaitForExit();
        }
        finally
        {
            TestFolders.Delete(data);
        }

        Assert.Equal(exitCode, process.ExitCode);
        Assert.Contains(message, errors.ToString());
        Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.DoesNotContain("   at ", $"{errors}{output}");
    }
}
