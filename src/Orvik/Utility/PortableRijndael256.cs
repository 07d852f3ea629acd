/*
 * Enciphers and deciphers whole 32-byte blocks in place, one at a time, with the caller's chain
 * linking each block to the next and each call to the following one.
 */
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Parameters;

namespace Orvik.Utility;

/// <summary>Rijndael-256 CBC on BouncyCastle's portable engine, for CPUs without AES instructions.</summary>
internal sealed class PortableRijndael256 : IRijndael256Cbc
{
    /// <summary>
    /// The engine takes its block size in bits, 32 * 8 = 256; Init fixes its direction, hence one
    /// engine each way, keyed once.
    /// </summary>
    private readonly RijndaelEngine encryptor = new(Rijndael256.BlockLength * 8);
    private readonly RijndaelEngine decryptor = new(Rijndael256.BlockLength * 8);

    public PortableRijndael256(ReadOnlySpan<byte> key)
    {
        var parameter = new KeyParameter(key);
        encryptor.Init(true, parameter);
        decryptor.Init(false, parameter);
    }

    public void Encrypt(Span<byte> chain, Span<byte> data)
    {
        Rijndael256.CheckBlocks(chain, data);
        for (var offset = 0; offset < data.Length; offset += Rijndael256.BlockLength)
        {
            var block = data.Slice(offset, Rijndael256.BlockLength);
            Xor(block, chain);
            encryptor.ProcessBlock(block, block);
            // The next block, or the next call, is mixed with this ciphertext; empty data leaves
            // the chain unchanged.
            block.CopyTo(chain);
        }
    }

    public void Decrypt(Span<byte> chain, Span<byte> data)
    {
        Rijndael256.CheckBlocks(chain, data);
        Span<byte> cipherBlock = stackalloc byte[Rijndael256.BlockLength];
        for (var offset = 0; offset < data.Length; offset += Rijndael256.BlockLength)
        {
            var block = data.Slice(offset, Rijndael256.BlockLength);
            // Deciphering overwrites the block, so its ciphertext is saved first to become the
            // next chain value.
            block.CopyTo(cipherBlock);
            decryptor.ProcessBlock(block, block);
            Xor(block, chain);
            cipherBlock.CopyTo(chain);
        }
    }

    private static void Xor(Span<byte> target, ReadOnlySpan<byte> other)
    {
        for (var i = 0; i < target.Length; i++)
        {
            target[i] ^= other[i];
        }
    }
}
