using Engine;

namespace Orvik.Tests.Sound;

/// <summary>Carries the routines a test runs.</summary>
public sealed class Runner : Component
{
}
