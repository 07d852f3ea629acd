namespace Data;

/// <summary>A whole, sound cache file that holds another version of its table than the one asked for.</summary>
public sealed class CacheVersionMismatchException(string message) : IOException(message);
