using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Connections;
using StandIn;

// Settings or sample data at fault and a port already taken end in one line and an exit code, never a stack trace.
WebApplication server;
try
{
    server = StandInServer.Create(args);
}
catch (Exception exception) when (exception is InvalidOperationException or InvalidDataException)
{
    Console.Error.WriteLine(exception.Message);
    return 2;
}
var url = server.Services.GetRequiredService<StandInSettings>().Url;
// Checked before the host starts, so the failure is not also logged with its stack trace by the host.
if (PortIsTaken(new Uri(url)))
{
    return PortTaken(url);
}
try
{
    await server.RunAsync();
}
catch (IOException exception) when (exception.InnerException is AddressInUseException)
{
    return PortTaken(url);
}
return 0;

static bool PortIsTaken(Uri url)
{
    if (url.Port == 0 || !IPAddress.TryParse(url.Host.Trim('[', ']'), out var address))
    {
        return false;
    }
    try
    {
        using var probe = new TcpListener(address, url.Port);
        probe.Start();
        return false;
    }
    catch (SocketException exception) when (exception.SocketErrorCode == SocketError.AddressAlreadyInUse)
    {
        return true;
    }
}

static int PortTaken(string url)
{
    Console.Error.WriteLine(
        $"The stand-in server cannot listen on {url}: the port is taken, probably by another stand-in server. Stop it, or choose a free port with --StandIn:Url=http://127.0.0.1:PORT.");
    return 1;
}
