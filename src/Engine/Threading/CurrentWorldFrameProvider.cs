using R3;

namespace Engine.Threading;

/// <summary>
/// R3's default frame provider: the update provider of the world running in the caller's flow, so streams made in
/// one world (one test) never run on another's frames.
/// </summary>
internal sealed class CurrentWorldFrameProvider : FrameProvider
{
    public static CurrentWorldFrameProvider Instance { get; } = new();

    public override long GetFrameCount() => World.Current.UpdateProvider.GetFrameCount();

    public override void Register(IFrameRunnerWorkItem callback) => World.Current.UpdateProvider.Register(callback);
}
