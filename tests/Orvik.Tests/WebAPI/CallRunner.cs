using Engine;

namespace Orvik.Tests.WebAPI;

/// <summary>The screen on which the tests run their calls.</summary>
public sealed class CallRunner : Component;
