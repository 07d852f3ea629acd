using System.Collections.Concurrent;
using System.Net;
using System.Text;

namespace Game.Tests.CommonUI.WebView;

/// <summary>A web-resources server in memory: the pages by absolute address, 404 for any other; it records each request with its user agent.</summary>
public sealed class PageServer : HttpMessageHandler
{
    public const string Root = "http://pages.test/static";

    public Dictionary<string, string> Pages { get; } = [];

    public ConcurrentQueue<(string Address, string Agent)> Requests { get; } = new();

    public IReadOnlyList<string> Asked => [.. Requests.Select(request => request.Address)];

    /// <summary>A page of <paramref name="body"/> under the root at <paramref name="path"/>.</summary>
    public PageServer With(string path, string body)
    {
        Pages[Root + path] = $"<!DOCTYPE html><html><head><meta charset=\"utf-8\"><title>{path}</title></head><body>{body}</body></html>";
        return this;
    }

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var address = request.RequestUri!.AbsoluteUri;
        Requests.Enqueue((address, request.Headers.UserAgent.ToString()));
        var answer = Pages.TryGetValue(address, out var page)
            ? new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(Encoding.UTF8.GetBytes(page)) }
            : new HttpResponseMessage(HttpStatusCode.NotFound);
        return Task.FromResult(answer);
    }
}
