using Engine.Automation;
using Game.Tests.MasterData;
using MessagePack;
using Orvik.WebAPI;

namespace Game.Tests.CommonUI.Meta;

/// <summary>
/// A game server that answers every call with its feature closed (game status 2), so the shop's preload ends at once
/// and the tests of the screens that open the shop can read the context they built.
/// </summary>
internal sealed class ClosedShopServer : IClientFactory
{
    private int answers;

    public IClient BuildClient(string url, byte[] uploadData, string contentType, string hash) =>
        new AnsweringClient(url, uploadData, () => MessagePackSerializer.Serialize(new Dictionary<string, object?>(StringComparer.Ordinal)
        {
            ["error_code"] = 0, ["result_code"] = "0", ["game_status"] = 2, ["cur_time"] = 1_780_000_000, ["server_version"] = "1",
            ["app_version_android"] = "1.0.0", ["app_version_ios"] = "1.0.0", ["token"] = $"token-{++answers}",
        }));

    /// <summary>Steps frames until the condition holds, for up to a minute of real time: the answers are read on the thread pool, slow on a busy machine.</summary>
    public static void StepUntil(GameDriver driver, Func<bool> condition)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var errors = new List<Exception>();
        Orvik.SceneManagement.SceneController.OnError.AddListener(errors.Add);
        while (!condition())
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(60), $"The shop did not open: {string.Join("; ", errors)}");
            driver.Step();
            Thread.Sleep(1);
        }
    }

    public static void Install()
    {
        var converter = new MsgpackConverter();
        WebAPIController.Initialize(new WebAPISettings
        {
            HashKey = "key", BaseURL = "http://127.0.0.1:9", URLSuffix = string.Empty, AppVersionString = "1.0.0",
            ClientFactory = new ClosedShopServer(), RequestConverter = converter, ResponseConverter = converter,
        });
    }
}
