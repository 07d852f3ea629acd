using Engine;

namespace StandIn.Tests.Support;

/// <summary>An empty component that runs the tests' routines.</summary>
public sealed class RoutineRunner : Component;
