/*
 * Checks that static framework state does not outlive its world. A first world fills the tables,
 * token, response cache, error listeners, hooks, server path and server time, and is disposed at
 * the end of its using block. A second world is then started and must show none of those values.
 */
using Orvik.SceneManagement;
using Orvik.Tests.GameData;
using Orvik.Tests.WebAPI;
using Orvik.Utility;
using Orvik.WebAPI;
using Orvik.WebResourcesManagement;

namespace Orvik.Tests;

/// <summary>The framework's state belongs to the world: a world made after another starts with none of it.</summary>
public sealed class WorldStateTests
{
    private const string Url = "http://127.0.0.1:9/api/test/echo.php";

    [Fact]
    public void A_second_world_starts_with_empty_tables_no_token_an_empty_cache_a_fresh_error_event_and_no_hooks()
    {
        var heard = new List<Exception>();
        using (OrvikWorld.Start())
        {
            Note.Manager.Add(new Note { Text = "old" });
            WebAPIController.State.Token = "token-1";
            WebAPIResponseCache.SetToken("token-1");
            WebAPIResponseCache.SaveCache(Url, [1], 10, new EchoCall.ResponseParams());
            // This listener is left attached on purpose: if it survived, the exception raised in
            // the second world would land in the list.
            SceneController.OnError.AddListener(heard.Add);
            InputLockSource.NotCover = () => EmptyDisposable.Instance;
            UnusedAssetRelease.Handler = UnusedAssetRelease.NextFrame;
            WebResourcesManager.Initialize("https://resources.example/static");
            // Three days is far outside the one minute allowed at the end, so a time offset
            // carried over cannot pass unnoticed.
            Orvik.WebAPI.Time.UpdateServerTime(DateTime.Now.AddDays(3));
            // Proves the entry was really stored; without this the null in the second world would
            // show nothing.
            Assert.NotNull(WebAPIResponseCache.GetCacheIfExists(Url, [1]));
        }

        using var next = OrvikWorld.Start();
        SceneController.OnError.Invoke(new InvalidOperationException("second world"));

        Assert.Empty(Note.Manager.GetAll());
        Assert.Null(WebAPIController.State.Token);
        Assert.Null(WebAPIResponseCache.GetCacheIfExists(Url, [1]));
        Assert.Empty(heard);
        Assert.Null(InputLockSource.NotCover);
        Assert.Null(UnusedAssetRelease.Handler);
        Assert.Null(WebResourcesManager.ServerPath);
        Assert.InRange(Orvik.WebAPI.Time.Now - DateTime.Now, TimeSpan.FromMinutes(-1), TimeSpan.FromMinutes(1));
    }
}
