namespace Orvik.WebAPI;

/// <summary>Makes the HTTP client of each attempt.</summary>
public interface IClientFactory
{
    /// <summary>A client ready to POST <paramref name="uploadData"/> with the "Content-Type" and "Hash" headers.</summary>
    IClient BuildClient(string url, byte[] uploadData, string contentType, string hash);
}
