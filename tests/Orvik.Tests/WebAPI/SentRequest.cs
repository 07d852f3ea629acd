namespace Orvik.Tests.WebAPI;

/// <summary>One attempt as the fake server saw it, with the number of input locks held when it was built.</summary>
public sealed record SentRequest(string Url, byte[] Body, string ContentType, string Hash, int LocksHeld);
