namespace Orvik.Utility;

/// <summary>
/// Rijndael with a 256-bit block and a 256-bit key in CBC mode, over whole blocks in place. <c>chain</c> is the
/// previous ciphertext block (the initialisation vector at first) and is carried forward, so a stream can be
/// processed in chunks of any whole number of blocks.
/// </summary>
public interface IRijndael256Cbc
{
    void Encrypt(Span<byte> chain, Span<byte> data);

    void Decrypt(Span<byte> chain, Span<byte> data);
}
