namespace Orvik.Tests.Scene;

/// <summary>A service a test world may hold, for the components that ask for it.</summary>
public sealed class Ledger;
