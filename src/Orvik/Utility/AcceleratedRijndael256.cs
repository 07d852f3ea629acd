using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using AesX86 = System.Runtime.Intrinsics.X86.Aes;

namespace Orvik.Utility;

/// <summary>
/// Rijndael-256 CBC on the x86 AES round instructions. A 256-bit block is two 128-bit halves (columns 0–3 and 4–7);
/// each round first moves the bytes so that the instruction's own 128-bit row shift of each half yields the 256-bit
/// row shift (rows moved by 1, 3 and 4 columns), then runs one AES round on each half: byte substitution and column
/// mixing work column by column, so they are the same in both ciphers. No table is indexed by key or data bytes.
/// </summary>
internal sealed class AcceleratedRijndael256 : IRijndael256Cbc
{
    private const int Rounds = 14;
    private const int ParallelBlocks = 4;

    private static readonly ShiftMasks encryptShift = ShiftMasks.For(inverse: false);
    private static readonly ShiftMasks decryptShift = ShiftMasks.For(inverse: true);

    // Round keys as 128-bit halves: [2r] columns 0–3 of round r, [2r + 1] columns 4–7.
    private readonly Vector128<byte>[] encryptKeys = new Vector128<byte>[2 * (Rounds + 1)];
    private readonly Vector128<byte>[] decryptKeys = new Vector128<byte>[2 * (Rounds + 1)];

    public AcceleratedRijndael256(ReadOnlySpan<byte> key)
    {
        ExpandKey(key, encryptKeys);
        decryptKeys[0] = encryptKeys[2 * Rounds];
        decryptKeys[1] = encryptKeys[2 * Rounds + 1];
        for (var round = 1; round < Rounds; round++)
        {
            decryptKeys[2 * round] = AesX86.InverseMixColumns(encryptKeys[2 * (Rounds - round)]);
            decryptKeys[2 * round + 1] = AesX86.InverseMixColumns(encryptKeys[2 * (Rounds - round) + 1]);
        }
        decryptKeys[2 * Rounds] = encryptKeys[0];
        decryptKeys[2 * Rounds + 1] = encryptKeys[1];
    }

    public static bool IsSupported => AesX86.IsSupported && Ssse3.IsSupported;

    public void Encrypt(Span<byte> chain, Span<byte> data)
    {
        Rijndael256.CheckBlocks(chain, data);
        ref var chainRef = ref MemoryMarshal.GetReference(chain);
        ref var dataRef = ref MemoryMarshal.GetReference(data);
        var lo = Vector128.LoadUnsafe(ref chainRef);
        var hi = Vector128.LoadUnsafe(ref chainRef, 16);
        for (nuint offset = 0; offset < (nuint)data.Length; offset += Rijndael256.BlockLength)
        {
            lo ^= Vector128.LoadUnsafe(ref dataRef, offset);
            hi ^= Vector128.LoadUnsafe(ref dataRef, offset + 16);
            EncryptBlock(ref lo, ref hi);
            lo.StoreUnsafe(ref dataRef, offset);
            hi.StoreUnsafe(ref dataRef, offset + 16);
        }
        lo.StoreUnsafe(ref chainRef);
        hi.StoreUnsafe(ref chainRef, 16);
    }

    public void Decrypt(Span<byte> chain, Span<byte> data)
    {
        Rijndael256.CheckBlocks(chain, data);
        ref var chainRef = ref MemoryMarshal.GetReference(chain);
        ref var dataRef = ref MemoryMarshal.GetReference(data);
        var previousLo = Vector128.LoadUnsafe(ref chainRef);
        var previousHi = Vector128.LoadUnsafe(ref chainRef, 16);
        var length = (nuint)data.Length;
        nuint offset = 0;
        const nuint stride = ParallelBlocks * Rijndael256.BlockLength;
        for (; offset + stride <= length; offset += stride)
        {
            var c0 = Vector128.LoadUnsafe(ref dataRef, offset);
            var c1 = Vector128.LoadUnsafe(ref dataRef, offset + 16);
            var c2 = Vector128.LoadUnsafe(ref dataRef, offset + 32);
            var c3 = Vector128.LoadUnsafe(ref dataRef, offset + 48);
            var c4 = Vector128.LoadUnsafe(ref dataRef, offset + 64);
            var c5 = Vector128.LoadUnsafe(ref dataRef, offset + 80);
            var c6 = Vector128.LoadUnsafe(ref dataRef, offset + 96);
            var c7 = Vector128.LoadUnsafe(ref dataRef, offset + 112);
            var (p0, p1, p2, p3, p4, p5, p6, p7) = DecryptFour(c0, c1, c2, c3, c4, c5, c6, c7);
            (p0 ^ previousLo).StoreUnsafe(ref dataRef, offset);
            (p1 ^ previousHi).StoreUnsafe(ref dataRef, offset + 16);
            (p2 ^ c0).StoreUnsafe(ref dataRef, offset + 32);
            (p3 ^ c1).StoreUnsafe(ref dataRef, offset + 48);
            (p4 ^ c2).StoreUnsafe(ref dataRef, offset + 64);
            (p5 ^ c3).StoreUnsafe(ref dataRef, offset + 80);
            (p6 ^ c4).StoreUnsafe(ref dataRef, offset + 96);
            (p7 ^ c5).StoreUnsafe(ref dataRef, offset + 112);
            previousLo = c6;
            previousHi = c7;
        }
        for (; offset < length; offset += Rijndael256.BlockLength)
        {
            var cipherLo = Vector128.LoadUnsafe(ref dataRef, offset);
            var cipherHi = Vector128.LoadUnsafe(ref dataRef, offset + 16);
            var lo = cipherLo;
            var hi = cipherHi;
            DecryptBlock(ref lo, ref hi);
            (lo ^ previousLo).StoreUnsafe(ref dataRef, offset);
            (hi ^ previousHi).StoreUnsafe(ref dataRef, offset + 16);
            previousLo = cipherLo;
            previousHi = cipherHi;
        }
        previousLo.StoreUnsafe(ref chainRef);
        previousHi.StoreUnsafe(ref chainRef, 16);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void EncryptBlock(ref Vector128<byte> lo, ref Vector128<byte> hi)
    {
        var keys = encryptKeys;
        lo ^= keys[0];
        hi ^= keys[1];
        for (var round = 1; round < Rounds; round++)
        {
            encryptShift.Apply(ref lo, ref hi);
            lo = AesX86.Encrypt(lo, keys[2 * round]);
            hi = AesX86.Encrypt(hi, keys[2 * round + 1]);
        }
        encryptShift.Apply(ref lo, ref hi);
        lo = AesX86.EncryptLast(lo, keys[2 * Rounds]);
        hi = AesX86.EncryptLast(hi, keys[2 * Rounds + 1]);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void DecryptBlock(ref Vector128<byte> lo, ref Vector128<byte> hi)
    {
        var keys = decryptKeys;
        lo ^= keys[0];
        hi ^= keys[1];
        for (var round = 1; round < Rounds; round++)
        {
            decryptShift.Apply(ref lo, ref hi);
            lo = AesX86.Decrypt(lo, keys[2 * round]);
            hi = AesX86.Decrypt(hi, keys[2 * round + 1]);
        }
        decryptShift.Apply(ref lo, ref hi);
        lo = AesX86.DecryptLast(lo, keys[2 * Rounds]);
        hi = AesX86.DecryptLast(hi, keys[2 * Rounds + 1]);
    }

    /// <summary>Four blocks at once, so the round instructions' latency is hidden behind each other.</summary>
    private (Vector128<byte>, Vector128<byte>, Vector128<byte>, Vector128<byte>, Vector128<byte>, Vector128<byte>, Vector128<byte>, Vector128<byte>)
        DecryptFour(Vector128<byte> a0, Vector128<byte> a1, Vector128<byte> b0, Vector128<byte> b1,
            Vector128<byte> c0, Vector128<byte> c1, Vector128<byte> d0, Vector128<byte> d1)
    {
        var keys = decryptKeys;
        var (k0, k1) = (keys[0], keys[1]);
        a0 ^= k0; a1 ^= k1; b0 ^= k0; b1 ^= k1; c0 ^= k0; c1 ^= k1; d0 ^= k0; d1 ^= k1;
        for (var round = 1; round < Rounds; round++)
        {
            decryptShift.Apply(ref a0, ref a1);
            decryptShift.Apply(ref b0, ref b1);
            decryptShift.Apply(ref c0, ref c1);
            decryptShift.Apply(ref d0, ref d1);
            (k0, k1) = (keys[2 * round], keys[2 * round + 1]);
            a0 = AesX86.Decrypt(a0, k0); a1 = AesX86.Decrypt(a1, k1);
            b0 = AesX86.Decrypt(b0, k0); b1 = AesX86.Decrypt(b1, k1);
            c0 = AesX86.Decrypt(c0, k0); c1 = AesX86.Decrypt(c1, k1);
            d0 = AesX86.Decrypt(d0, k0); d1 = AesX86.Decrypt(d1, k1);
        }
        decryptShift.Apply(ref a0, ref a1);
        decryptShift.Apply(ref b0, ref b1);
        decryptShift.Apply(ref c0, ref c1);
        decryptShift.Apply(ref d0, ref d1);
        (k0, k1) = (keys[2 * Rounds], keys[2 * Rounds + 1]);
        return (AesX86.DecryptLast(a0, k0), AesX86.DecryptLast(a1, k1), AesX86.DecryptLast(b0, k0), AesX86.DecryptLast(b1, k1),
            AesX86.DecryptLast(c0, k0), AesX86.DecryptLast(c1, k1), AesX86.DecryptLast(d0, k0), AesX86.DecryptLast(d1, k1));
    }

    /// <summary>The key expansion for eight-word keys and blocks: 15 round keys of eight words.</summary>
    private static void ExpandKey(ReadOnlySpan<byte> key, Vector128<byte>[] roundKeys)
    {
        Span<uint> words = stackalloc uint[8 * (Rounds + 1)];
        for (var i = 0; i < 8; i++)
        {
            words[i] = BinaryPrimitives.ReadUInt32LittleEndian(key[(4 * i)..]);
        }
        uint roundConstant = 1;
        for (var i = 8; i < words.Length; i++)
        {
            var word = words[i - 1];
            if (i % 8 == 0)
            {
                word = SubWord((word >> 8) | (word << 24)) ^ roundConstant;
                roundConstant = (roundConstant << 1) ^ ((roundConstant >> 7) * 0x11b);
            }
            else if (i % 8 == 4)
            {
                word = SubWord(word);
            }
            words[i] = words[i - 8] ^ word;
        }
        var bytes = MemoryMarshal.AsBytes(words);
        for (var i = 0; i < roundKeys.Length; i++)
        {
            roundKeys[i] = Vector128.Create(bytes.Slice(16 * i, 16));
        }
        bytes.Clear();
    }

    /// <summary>
    /// The S-box on each byte of <paramref name="word"/>, by the last AES round over four equal columns (where the row
    /// shift changes nothing) and a zero round key.
    /// </summary>
    private static uint SubWord(uint word) =>
        AesX86.EncryptLast(Vector128.Create(word).AsByte(), Vector128<byte>.Zero).AsUInt32().ToScalar();

    /// <summary>
    /// Byte moves that turn the AES row shift of each half into the Rijndael-256 one. For an output byte at column c,
    /// row r of half h, the source column is 4h + ((c − r) mod 4) + shift(r) enciphering and 4h + ((c + r) mod 4) −
    /// shift(r) deciphering, mod 8. The four masks gather what each output half takes from either input half (0x80
    /// leaves a byte zero), so a move is four byte shuffles and two ors.
    /// </summary>
    private sealed class ShiftMasks
    {
        private static readonly int[] rowShifts = [0, 1, 3, 4];
        private readonly Vector128<byte> lowFromLow;
        private readonly Vector128<byte> lowFromHigh;
        private readonly Vector128<byte> highFromLow;
        private readonly Vector128<byte> highFromHigh;

        private ShiftMasks(ReadOnlySpan<byte> masks)
        {
            lowFromLow = Vector128.Create(masks[..16]);
            lowFromHigh = Vector128.Create(masks[16..32]);
            highFromLow = Vector128.Create(masks[32..48]);
            highFromHigh = Vector128.Create(masks[48..]);
        }

        public static ShiftMasks For(bool inverse)
        {
            Span<byte> masks = stackalloc byte[64];
            masks.Fill(0x80);
            for (var half = 0; half < 2; half++)
            {
                for (var column = 0; column < 4; column++)
                {
                    for (var row = 0; row < 4; row++)
                    {
                        var source = inverse
                            ? (4 * half + (column + row) % 4 - rowShifts[row] + 8) % 8
                            : (4 * half + (column - row + 4) % 4 + rowShifts[row]) % 8;
                        var sourceByte = 4 * source + row;
                        var mask = 32 * half + 16 * (sourceByte / 16);
                        masks[mask + 4 * column + row] = (byte)(sourceByte % 16);
                    }
                }
            }
            return new ShiftMasks(masks);
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void Apply(ref Vector128<byte> lo, ref Vector128<byte> hi)
        {
            var newLo = Ssse3.Shuffle(lo, lowFromLow) | Ssse3.Shuffle(hi, lowFromHigh);
            hi = Ssse3.Shuffle(lo, highFromLow) | Ssse3.Shuffle(hi, highFromHigh);
            lo = newLo;
        }
    }
}
