/*
 * Plays one Answer against the engine's frame counter, so status, data and error stay empty until
 * the due frame. Send and Dispose report to FakeServer, which counts the attempts in flight.
 */
using Orvik.WebAPI;

namespace Orvik.Tests.WebAPI;

/// <summary>A client that plays one scripted answer, done a given number of frames after it is sent.</summary>
public sealed class FakeClient(FakeServer server, string url, byte[] uploadData, Answer answer) : IClient
{
    /// <summary>
    /// The largest value keeps an unsent client from ever counting as done.
    /// </summary>
    private int doneAtFrame = int.MaxValue;
    private bool disposed;

    public string Url { get; } = url;

    public int ResponseCode => IsDone ? answer.Status : 0;

    public bool IsDone => Engine.Time.FrameCount >= doneAtFrame;

    public bool IsError => IsDone && (answer.TransportFailure || answer.Status is >= 400 and < 600);

    public string? Error => IsError ? "scripted failure" : null;

    public byte[]? UploadData { get; private set; } = uploadData;

    public byte[]? Data => IsDone ? answer.Body : null;

    public void Send()
    {
        doneAtFrame = Engine.Time.FrameCount + answer.Frames;
        server.Started();
    }

    public void Dispose()
    {
        // A second Dispose must not lower the server's in-flight count again.
        if (!disposed)
        {
            disposed = true;
            UploadData = null;
            server.Ended();
        }
    }
}
