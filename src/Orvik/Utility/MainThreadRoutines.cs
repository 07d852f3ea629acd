using System.Collections;
using Engine;

namespace Orvik.Utility;

/// <summary>
/// Routines that belong to no screen: they run on a persistent object of the world ("MainThreadRoutines"), stepped
/// once per frame like any other, until they end or are stopped.
/// </summary>
internal sealed class MainThreadRoutines : Component
{
    private const string ObjectName = "MainThreadRoutines";

    /// <summary>Starts <paramref name="routine"/>; its first step runs inside this call.</summary>
    public static Coroutine Run(IEnumerator routine) => World.Current.Registry.Get<MainThreadRoutinesHost>().Run(routine);

    internal static MainThreadRoutines Create()
    {
        var host = new GameObject(ObjectName);
        GameObject.DontDestroyOnLoad(host);
        return host.AddComponent<MainThreadRoutines>();
    }
}
