namespace Orvik.AssetManagement.Internal;

/// <summary>
/// Turns an enciphered bundle file (a 32-byte initialisation vector, then the ciphertext) held in a pooled buffer into
/// the plain bundle in the same buffer, in place, on the thread pool, in steps of 32 KiB: each step is deciphered where
/// it lies and moved one block down, so plaintext block j ends where ciphertext block j − 1 was, the chaining block
/// carried from step to step. The zero padding stays.
/// </summary>
public static class AssetBundleCryptoManager
{
    /// <summary>The most ciphertext handed to the decryptor in one step.</summary>
    public const int BufferSize = 32768;

    public static Task<BinaryBuffer> DecryptAsync(BinaryBuffer binary, AssetBundleCipher? filter) =>
        Task.Run(() => Decrypt(binary, filter));

    /// <exception cref="InvalidDataException">The data is shorter than its vector or not whole blocks.</exception>
    public static BinaryBuffer Decrypt(BinaryBuffer binary, AssetBundleCipher? filter)
    {
        ArgumentNullException.ThrowIfNull(binary);
        if (filter is null)
        {
            throw new InvalidOperationException("No bundle cipher: the asset manager was set up without settings.");
        }
        const int block = AssetBundleCipher.BlockLength;
        if (binary.Length < block)
        {
            throw new InvalidDataException($"An enciphered bundle of {binary.Length} bytes ends inside its {block}-byte initialisation vector.");
        }
        if ((binary.Length - block) % block != 0)
        {
            throw new InvalidDataException($"An enciphered bundle of {binary.Length} bytes is not whole {block}-byte blocks.");
        }
        var data = binary.Data;
        var chain = data.AsSpan(0, block).ToArray();
        var decryptor = filter.CreateDecryptor();
        binary.Length -= block;
        for (var offset = 0; offset < binary.Length;)
        {
            var count = Math.Min(binary.Length - offset, BufferSize);
            var step = data.AsSpan(offset + block, count);
            decryptor.Decrypt(chain, step);
            step.CopyTo(data.AsSpan(offset, count));
            offset += count;
        }
        return binary;
    }
}
