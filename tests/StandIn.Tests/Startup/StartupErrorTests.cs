using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace StandIn.Tests.Startup;

/// <summary>The stand-in server started by hand: settings at fault and a taken port end in one line and an exit code.</summary>
public sealed class StartupErrorTests
{
    [Theory]
    [InlineData("--StandIn:Url=http://0.0.0.0:18090", 2, "must be an http address on the loopback interface")]
    [InlineData("--StandIn:Url=https://127.0.0.1:18090", 2, "must be an http address on the loopback interface")]
    [InlineData("--StandIn:Url=http://127.0.0.1:{busy}", 1, "the port is taken")]
    public async Task A_bad_address_or_a_taken_port_ends_in_one_line_without_a_stack_trace(string argument, int exitCode, string message)
    {
        using var taken = new TcpListener(IPAddress.Loopback, 0);
        taken.Start();
        var port = ((IPEndPoint)taken.LocalEndpoint).Port;
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "StandIn.dll"));
        start.ArgumentList.Add(argument.Replace("{busy}", port.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal));
        start.ArgumentList.Add($"--StandIn:DataFolder={Directory.CreateTempSubdirectory("standin-start").FullName}");

        using var process = Process.Start(start)!;
        var errorsRead = process.StandardError.ReadToEndAsync();
        var outputRead = process.StandardOutput.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        try
        {
            await process.WaitForExitAsync(timeout.Token);
        }
        catch (OperationCanceledException)
        {
            process.Kill();
            Assert.Fail("the server should give up by itself");
        }
        var (errors, output) = (await errorsRead, await outputRead);

        Assert.Equal(exitCode, process.ExitCode);
        Assert.Contains(message, errors);
        Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.DoesNotContain("   at ", errors + output);
    }
}
