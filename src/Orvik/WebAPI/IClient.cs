namespace Orvik.WebAPI;

/// <summary>
/// One HTTP attempt. <see cref="Send"/> never throws: failures show as <see cref="IsError"/> with
/// <see cref="ResponseCode"/> and <see cref="Error"/>. The other members are meaningful once <see cref="IsDone"/> is true.
/// </summary>
public interface IClient : IDisposable
{
    string Url { get; }

    /// <summary>The HTTP status; 0 when no response has arrived.</summary>
    int ResponseCode { get; }

    /// <summary>The attempt has ended: answered, failed, or never sent.</summary>
    bool IsDone { get; }

    bool IsError { get; }

    /// <summary>The transport's error text.</summary>
    string? Error { get; }

    /// <summary>The body being sent; cleared on dispose.</summary>
    byte[]? UploadData { get; }

    /// <summary>The response body.</summary>
    byte[]? Data { get; }

    /// <summary>Starts the attempt.</summary>
    void Send();
}
