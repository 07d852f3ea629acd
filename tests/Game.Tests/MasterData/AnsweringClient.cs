/*
 * Stands in for a web request by answering inside Send, so no waiting is needed between sending
 * and reading Data.
 */
using Orvik.WebAPI;

namespace Game.Tests.MasterData;

/// <summary>An attempt that is answered with status 200 as soon as it is sent.</summary>
internal sealed class AnsweringClient(string url, byte[] uploadData, Func<byte[]> answer) : IClient
{
    public string Url { get; } = url;

    public int ResponseCode { get; private set; }

    public bool IsDone { get; private set; }

    public bool IsError => false;

    public string? Error => null;

    public byte[]? UploadData { get; private set; } = uploadData;

    public byte[]? Data { get; private set; }

    public void Send()
    {
        // Runs before IsDone is set, so if the delegate throws, the attempt stays unfinished with
        // response code 0.
        Data = answer();
        ResponseCode = 200;
        IsDone = true;
    }

    public void Dispose() => UploadData = null;
}
