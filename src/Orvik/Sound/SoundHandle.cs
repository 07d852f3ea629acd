namespace Orvik.Sound;

/// <summary>One sound played on a channel: it reports the sound's end through <see cref="OnStop"/>, once.</summary>
public sealed class SoundHandle : IDisposable
{
    internal SoundHandle(SoundChannel channel) => Channel = channel;

    /// <summary>Raised once when the sound ends: stopped, cut by another sound, faded out or at its clip's end.</summary>
    public event Action? OnStop;

    public SoundChannel Channel { get; }

    public bool IsPlaying { get; internal set; } = true;

    public void Stop()
    {
        if (IsPlaying)
        {
            Channel.Stop();
        }
    }

    /// <summary>Removes every <see cref="OnStop"/> listener.</summary>
    public void Dispose() => OnStop = null;

    internal void RaiseStop() => OnStop?.Invoke();
}
