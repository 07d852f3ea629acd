using Orvik.WebAPI;

namespace Game.Tests.FighterScreen;

/// <summary>A game server that answers nothing and counts the calls it is sent.</summary>
internal sealed class CountingServer : IClientFactory
{
    public List<string> Calls { get; } = [];

    public IClient BuildClient(string url, byte[] uploadData, string contentType, string hash)
    {
        Calls.Add(url);
        throw new InvalidOperationException($"No call is expected, {url} was sent.");
    }

    /// <summary>Installs the server as the world's web API client.</summary>
    public static CountingServer Install()
    {
        var server = new CountingServer();
        var converter = new MsgpackConverter();
        WebAPIController.Initialize(new WebAPISettings
        {
            HashKey = "key", BaseURL = "http://127.0.0.1:9", URLSuffix = string.Empty, AppVersionString = "1.0.0",
            ClientFactory = server, RequestConverter = converter, ResponseConverter = converter,
        });
        return server;
    }
}
