using Engine;
using Engine.Hosting;

namespace Orvik.Tests;

/// <summary>The world of a framework test: a headless host with the framework's services, as the game composes them.</summary>
public static class OrvikWorld
{
    public static HeadlessHost Start(WorldOptions? options = null)
    {
        var host = new HeadlessHost(options);
        OrvikServices.AddTo(host.World.Registry);
        return host;
    }
}
