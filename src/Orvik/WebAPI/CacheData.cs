namespace Orvik.WebAPI;

/// <summary>One entry of the response cache.</summary>
internal sealed class CacheData(string url, byte[] request, ResponseBase response)
{
    /// <summary>The full request address.</summary>
    public string Url { get; } = url;

    /// <summary>The request body bytes.</summary>
    public byte[] Request { get; } = request;

    /// <summary>The decoded response, shared with the call that received it.</summary>
    public ResponseBase Response { get; } = response;
}
