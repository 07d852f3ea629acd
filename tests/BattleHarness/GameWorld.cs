using Boot;
using Engine;
using Engine.Hosting;

namespace BattleHarness;

/// <summary>
/// The world of a test, a benchmark or a rig, composed as the game composes its own (<see cref="GameComposition"/>):
/// the framework's, the master data's and every module's services. A test registers the scenes of the modules it
/// opens and gives the fakes it needs (its own sound store, a page server) through the same composition.
/// </summary>
public static class GameWorld
{
    /// <summary>A headless world with every service of the game; no scene is registered yet.</summary>
    public static HeadlessHost Start(WorldOptions? options = null)
    {
        var host = new HeadlessHost(options);
        GameComposition.AddServices(host.World.Registry);
        return host;
    }
}
