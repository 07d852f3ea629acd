using Common;

namespace GashaMovie;

/// <summary>The draw movie.</summary>
public sealed class GashaMovieModule : IGameModule
{
    public void RegisterScenes() => GashaMovieScene.RegisterScene();
}
