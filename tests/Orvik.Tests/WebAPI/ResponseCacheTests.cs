using Orvik.WebAPI;

namespace Orvik.Tests.WebAPI;

/// <summary>The cache on its own: token binding, size limits and age.</summary>
public class ResponseCacheTests : WorldTest
{
    private const string Url = "http://127.0.0.1:9/api/test/echo.php";

    [Fact]
    public void Nothing_is_answered_before_a_token_and_the_first_token_drops_what_was_stored()
    {
        WebAPIResponseCache.SaveCache(Url, [1], 10, new EchoCall.ResponseParams());
        Assert.Null(WebAPIResponseCache.GetCacheIfExists(Url, [1]));

        WebAPIResponseCache.SetToken("a");
        Assert.Null(WebAPIResponseCache.GetCacheIfExists(Url, [1]));
    }

    [Fact]
    public void An_entry_answers_the_same_address_and_bytes_until_the_token_changes()
    {
        var response = new EchoCall.ResponseParams();
        WebAPIResponseCache.SetToken("a");
        WebAPIResponseCache.SaveCache(Url, [1, 2], 10, response);

        Assert.Same(response, WebAPIResponseCache.GetCacheIfExists(Url, [1, 2]));
        Assert.Null(WebAPIResponseCache.GetCacheIfExists(Url, [1, 3]));
        Assert.Null(WebAPIResponseCache.GetCacheIfExists(Url, [1, 2, 0]));
        Assert.Null(WebAPIResponseCache.GetCacheIfExists(Url + "?", [1, 2]));

        WebAPIResponseCache.SetToken("a");
        Assert.Same(response, WebAPIResponseCache.GetCacheIfExists(Url, [1, 2]));
        WebAPIResponseCache.SetToken("b");
        Assert.Null(WebAPIResponseCache.GetCacheIfExists(Url, [1, 2]));
    }

    [Theory]
    [InlineData(32767, 32767, true)]
    [InlineData(32768, 10, false)]
    [InlineData(10, 32768, false)]
    public void Bodies_of_32768_bytes_or_more_are_not_cached(int requestLength, int responseLength, bool cached)
    {
        WebAPIResponseCache.SetToken("a");
        var request = new byte[requestLength];
        WebAPIResponseCache.SaveCache(Url, request, responseLength, new EchoCall.ResponseParams());

        Assert.Equal(cached, WebAPIResponseCache.GetCacheIfExists(Url, request) is not null);
    }

    [Fact]
    public void The_seventeenth_store_drops_the_oldest_entry_and_keeps_sixteen()
    {
        WebAPIResponseCache.SetToken("a");
        for (var i = 0; i < 17; i++)
        {
            WebAPIResponseCache.SaveCache(Url, [(byte)i], 10, new EchoCall.ResponseParams());
        }

        Assert.Null(WebAPIResponseCache.GetCacheIfExists(Url, [0]));
        Assert.All(Enumerable.Range(1, 16), i => Assert.NotNull(WebAPIResponseCache.GetCacheIfExists(Url, [(byte)i])));
    }

    [Fact]
    public void Among_equal_entries_the_oldest_answers()
    {
        var older = new EchoCall.ResponseParams();
        WebAPIResponseCache.SetToken("a");
        WebAPIResponseCache.SaveCache(Url, [1], 10, older);
        WebAPIResponseCache.SaveCache(Url, [1], 10, new EchoCall.ResponseParams());

        Assert.Same(older, WebAPIResponseCache.GetCacheIfExists(Url, [1]));
    }

    [Fact]
    public void A_record_that_changes_itself_on_a_cache_hit_is_told_on_every_hit_only()
    {
        var response = new OpenedContentResponse { opened = ["chapter 2"] };
        WebAPIResponseCache.SetToken("a");
        WebAPIResponseCache.SaveCache(Url, [1], 10, response);
        Assert.NotNull(response.opened);

        Assert.Same(response, WebAPIResponseCache.GetCacheIfExists(Url, [1]));
        Assert.Null(response.opened);
    }

    [Fact]
    public void Reset_forgets_the_token_and_the_entries()
    {
        WebAPIResponseCache.SetToken("a");
        WebAPIResponseCache.SaveCache(Url, [1], 10, new EchoCall.ResponseParams());
        WebAPIResponseCache.Reset();
        WebAPIResponseCache.SetToken("a");

        Assert.Null(WebAPIResponseCache.GetCacheIfExists(Url, [1]));
    }

    private sealed class OpenedContentResponse : CommonResponse, ICacheHitResponse
    {
        public List<string>? opened { get; set; }

        public void OnCacheHit() => opened = null;
    }
}
