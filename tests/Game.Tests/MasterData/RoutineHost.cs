using Engine;

namespace Game.Tests.MasterData;

/// <summary>An empty component that runs the tests' routines.</summary>
public sealed class RoutineHost : Component;
