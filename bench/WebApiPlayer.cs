using System.Net.Http.Headers;
using System.Security.Cryptography;
using System.Text;
using MessagePack;
using WebAPI;

namespace Bench;

/// <summary>
/// One player of the web API over plain HTTP, made by user creation: each call is a MessagePack map signed with the
/// "Hash" header as the game client signs it, and carries the token the answer before it gave.
/// </summary>
internal sealed class WebApiPlayer : IDisposable
{
    private readonly HttpClient http;
    private readonly string hashKey;
    private string? token;

    private WebApiPlayer(string url, string hashKey)
    {
        http = new HttpClient { BaseAddress = new Uri(url + "/"), Timeout = TimeSpan.FromMinutes(2) };
        this.hashKey = hashKey;
    }

    public int PlayerId { get; private set; }

    /// <summary>The fighter the player's calls select.</summary>
    public int FighterId { get; set; }

    public static async Task<WebApiPlayer> CreateAsync(string url, string hashKey)
    {
        var player = new WebApiPlayer(url, hashKey);
        var nonce = (string)(await player.CallAsync(new GetNonce().Path))["nonce_data"]!;
        var created = await player.CallAsync(
            new CreateUser().Path, ("platform_id", Guid.NewGuid().ToString()), ("platform_type", "3"), ("nonce_data", nonce), ("ad_id", string.Empty));
        player.PlayerId = Convert.ToInt32(created["player_id"], System.Globalization.CultureInfo.InvariantCulture);
        return player;
    }

    /// <summary>Posts one call and returns its answer's map; an answer with an error fails.</summary>
    public async Task<Dictionary<object, object?>> CallAsync(string path, params (string Key, object? Value)[] fields)
    {
        var map = fields.ToDictionary(field => field.Key, field => field.Value, StringComparer.Ordinal);
        map["view_type"] = "msgpack";
        map["token"] = token;
        map["player_id"] = PlayerId;
        var body = MessagePackSerializer.Serialize(map);
        using var content = new ByteArrayContent(body);
        content.Headers.ContentType = new MediaTypeHeaderValue("application/msgpack");
        using var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = content };
        request.Headers.TryAddWithoutValidation("Hash", Convert.ToHexStringLower(SHA256.HashData([.. body, .. Encoding.UTF8.GetBytes(hashKey)])));
        using var response = await http.SendAsync(request);
        response.EnsureSuccessStatusCode();
        var answer = MessagePackSerializer.Deserialize<Dictionary<object, object?>>(await response.Content.ReadAsByteArrayAsync());
        if (!Equals(answer.GetValueOrDefault("result_code"), "0") || Convert.ToInt32(answer.GetValueOrDefault("error_code") ?? 0, System.Globalization.CultureInfo.InvariantCulture) != 0)
        {
            throw new InvalidOperationException($"{path} answered result {answer.GetValueOrDefault("result_code")}, error {answer.GetValueOrDefault("error_code")}");
        }
        token = answer.GetValueOrDefault("token") as string ?? token;
        return answer;
    }

    public void Dispose() => http.Dispose();
}
