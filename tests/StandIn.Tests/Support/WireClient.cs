using System.Net;
using System.Net.Http.Headers;
using System.Security.Cryptography;
using System.Text;
using MessagePack;

namespace StandIn.Tests.Support;

/// <summary>
/// Talks to the stand-in server over plain HTTP with bodies made by the independent MessagePack encoder, signing
/// them as the game client does; nothing of the client's own code is involved.
/// </summary>
public sealed class WireClient(StandInHost server) : IDisposable
{
    private readonly HttpClient http = new() { Timeout = TimeSpan.FromSeconds(30) };

    public TimeSpan Timeout
    {
        get => http.Timeout;
        set => http.Timeout = value;
    }

    /// <summary>A request map: the call's own fields first, then the common ones.</summary>
    public static byte[] Body(string? token, params (string Key, object? Value)[] fields)
    {
        var map = new Dictionary<string, object?>(StringComparer.Ordinal);
        foreach (var (key, value) in fields)
        {
            map[key] = value;
        }
        map["view_type"] = "msgpack";
        map["token"] = token;
        return MessagePackSerializer.Serialize(map);
    }

    public static string Sign(byte[] body, string key) =>
        Convert.ToHexStringLower(SHA256.HashData([.. body, .. Encoding.UTF8.GetBytes(key)]));

    public static string LoginHash(int playerId, string deviceId, string key) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes($"{playerId},{deviceId},{key}")));

    /// <summary>Posts a signed body and reads the answer; fails unless the status is 200.</summary>
    public WireAnswer Send(string path, byte[] body)
    {
        var (status, bytes) = Post(path, body, Sign(body, server.HashKey));
        Assert.Equal(HttpStatusCode.OK, status);
        return WireAnswer.Read(bytes);
    }

    public WireAnswer Call(string path, string? token, params (string Key, object? Value)[] fields) => Send(path, Body(token, fields));

    /// <summary>Posts with the given "Hash" header (none when null).</summary>
    public (HttpStatusCode Status, byte[] Body) Post(string path, byte[] body, string? hash)
    {
        using var content = new ByteArrayContent(body);
        content.Headers.ContentType = new MediaTypeHeaderValue("application/msgpack");
        using var request = new HttpRequestMessage(HttpMethod.Post, $"{server.BaseUrl}/{path}") { Content = content };
        if (hash is not null)
        {
            request.Headers.TryAddWithoutValidation("Hash", hash);
        }
        using var response = http.Send(request);
        return (response.StatusCode, response.Content.ReadAsByteArrayAsync().GetAwaiter().GetResult());
    }

    /// <summary>A new player on a new device, signed in by user creation; returns its id, device and token.</summary>
    public (int PlayerId, string DeviceId, string Token) CreatePlayer()
    {
        var nonce = Call("player/get_nonce.php", null).Text("nonce_data");
        var deviceId = Guid.NewGuid().ToString();
        var created = Call(
            "player/create_user.php",
            null,
            ("platform_id", deviceId),
            ("platform_type", "3"),
            ("nonce_data", nonce),
            ("ad_id", ""));
        Assert.Equal("0", created.ResultCode);
        return (created.PlayerId, deviceId, created.Token);
    }

    public void Dispose() => http.Dispose();
}
