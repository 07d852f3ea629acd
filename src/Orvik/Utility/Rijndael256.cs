namespace Orvik.Utility;

/// <summary>Makes the Rijndael-256 CBC engine: the one on the CPU's AES instructions where it has them, else the portable one.</summary>
public static class Rijndael256
{
    public const int BlockLength = 32;
    public const int KeyLength = 32;

    /// <summary>Whether this CPU runs the accelerated engine.</summary>
    public static bool IsAccelerated => AcceleratedRijndael256.IsSupported;

    /// <summary>
    /// The engine for <paramref name="key"/>, with its key schedule done once. <paramref name="accelerated"/> false picks
    /// the portable engine even where the instructions exist (the tests compare both).
    /// </summary>
    public static IRijndael256Cbc Create(ReadOnlySpan<byte> key, bool accelerated = true)
    {
        if (key.Length != KeyLength)
        {
            throw new ArgumentException($"the cipher key must be {KeyLength} bytes, not {key.Length}", nameof(key));
        }
        return accelerated && IsAccelerated ? new AcceleratedRijndael256(key) : new PortableRijndael256(key);
    }

    internal static void CheckBlocks(Span<byte> chain, Span<byte> data)
    {
        if (chain.Length != BlockLength)
        {
            throw new ArgumentException($"the chaining block must be {BlockLength} bytes", nameof(chain));
        }
        if (data.Length % BlockLength != 0)
        {
            throw new ArgumentException($"the data must be a whole number of {BlockLength}-byte blocks", nameof(data));
        }
    }
}
