using System.Globalization;
using System.Net.Sockets;
using System.Text;

namespace Orvik.Tests.WebAPI;

/// <summary>The server's side of one HTTP/1.1 exchange on a loopback connection, read and written by hand.</summary>
internal static class LoopbackHttp
{
    /// <summary>Reads one request: its request line, its headers and its body of the length the headers give.</summary>
    public static async Task<(string RequestLine, Dictionary<string, string> Headers, byte[] Body)> ReadRequest(NetworkStream stream)
    {
        var head = new List<byte>();
        var one = new byte[1];
        while (head.Count < 4 || head[^4] != '\r' || head[^3] != '\n' || head[^2] != '\r' || head[^1] != '\n')
        {
            await stream.ReadExactlyAsync(one);
            head.Add(one[0]);
        }
        var lines = Encoding.ASCII.GetString([.. head]).Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
        var headers = lines.Skip(1).Select(line => line.Split(':', 2)).ToDictionary(parts => parts[0].Trim(), parts => parts[1].Trim(), StringComparer.OrdinalIgnoreCase);
        var body = new byte[int.Parse(headers["Content-Length"], CultureInfo.InvariantCulture)];
        await stream.ReadExactlyAsync(body);
        return (lines[0], headers, body);
    }

    /// <summary>Answers with <paramref name="status"/> and <paramref name="body"/>, and closes the connection.</summary>
    public static async Task Answer(NetworkStream stream, int status, byte[] body)
    {
        var head = string.Create(CultureInfo.InvariantCulture, $"HTTP/1.1 {status} Status\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n");
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
        await stream.WriteAsync(body);
        await stream.FlushAsync();
    }
}
