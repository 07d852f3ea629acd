/*
 * Encrypts single blocks, or whole-block CBC data, by following the cipher step by step on byte
 * arrays. The constructor checks the sizes, sets the round count and expands the key once;
 * EncryptBlock then only reads those fields, so one instance can encrypt many blocks. EncryptCbc
 * is a loop around EncryptBlock. Multiply, the field product, underlies the S-box, the key
 * schedule and MixColumns, so a mistake there would spoil all three.
 */
namespace Orvik.Tests.Utility;

/// <summary>
/// A plain, slow Rijndael encryptor for any block and key of 16 to 32 bytes, written from the
/// cipher's definition (S-box derived from the field inverse, no lookup tables copied), used to
/// check the library engine and the filter's CBC output independently.
/// </summary>
sealed class RijndaelReference
{
    /// <summary>
    /// Built once for the type, before the first key is expanded, and shared by all instances;
    /// nothing writes to it afterwards.
    /// </summary>
    static readonly byte[] sBox = BuildSBox();

    readonly int nb;
    readonly int rounds;
    readonly byte[][] roundKeys;

    public RijndaelReference(byte[] key, int blockLength)
    {
        if (key.Length % 4 != 0 || key.Length < 16 || key.Length > 32 || blockLength % 4 != 0 || blockLength < 16 || blockLength > 32)
        {
            throw new ArgumentException("block and key are 16 to 32 bytes in steps of 4");
        }

        nb = blockLength / 4;
        var nk = key.Length / 4;
        // The larger of block and key, in 4-byte words, sets the rounds: a 32-byte block with a
        // 16-byte key gives max(8, 4) + 6 = 14, while 16 and 16 give 10.
        rounds = Math.Max(nb, nk) + 6;
        roundKeys = ExpandKey(key, nk);
    }

    public byte[] EncryptBlock(ReadOnlySpan<byte> input)
    {
        // Works on a copy, so the caller's input stays as it was. The input must be one block of
        // nb * 4 bytes, since the steps below address nb columns.
        var state = input.ToArray();
        AddRoundKey(state, 0);
        for (var round = 1; round <= rounds; round++)
        {
            for (var i = 0; i < state.Length; i++)
            {
                state[i] = sBox[state[i]];
            }

            ShiftRows(state);
            // The last round leaves out MixColumns. With 10 rounds, 1 to 9 mix and 10 does not.
            if (round != rounds)
            {
                MixColumns(state);
            }

            AddRoundKey(state, round);
        }
        return state;
    }

    public byte[] EncryptCbc(byte[] iv, byte[] plaintext)
    {
        var block = nb * 4;
        var output = new byte[plaintext.Length];
        // Copied because the loop XORs into it, which would otherwise change the caller's vector.
        var chain = iv.ToArray();
        for (var offset = 0; offset < plaintext.Length; offset += block)
        {
            for (var i = 0; i < block; i++)
            {
                chain[i] ^= plaintext[offset + i];
            }

            // EncryptBlock returns a new array that becomes the next chaining value, and its bytes
            // are copied out before the next XOR alters them.
            chain = EncryptBlock(chain);
            chain.CopyTo(output, offset);
        }
        return output;
    }

    // state byte i is row i % 4, column i / 4
    void AddRoundKey(byte[] state, int round)
    {
        for (var i = 0; i < state.Length; i++)
        {
            state[i] ^= roundKeys[round][i];
        }
    }

    void ShiftRows(byte[] state)
    {
        // With eight columns, rows 2 and 3 shift by 3 and 4 places, so row 3 of column 6 takes its
        // byte from column (6 + 4) % 8 = 2.
        int[] shifts = nb == 8 ? [0, 1, 3, 4] : [0, 1, 2, 3];
        // Reads come from the copy because a row's bytes are overwritten while later columns still
        // need them.
        var copy = state.ToArray();
        for (var row = 1; row < 4; row++)
        {
            for (var column = 0; column < nb; column++)
            {
                state[row + 4 * column] = copy[row + 4 * ((column + shifts[row]) % nb)];
            }
        }
    }

    void MixColumns(byte[] state)
    {
        for (var column = 0; column < nb; column++)
        {
            var c = 4 * column;
            // All four bytes are saved first, since each output byte depends on the whole old
            // column.
            byte a0 = state[c], a1 = state[c + 1], a2 = state[c + 2], a3 = state[c + 3];
            state[c] = (byte)(Multiply(a0, 2) ^ Multiply(a1, 3) ^ a2 ^ a3);
            state[c + 1] = (byte)(a0 ^ Multiply(a1, 2) ^ Multiply(a2, 3) ^ a3);
            state[c + 2] = (byte)(a0 ^ a1 ^ Multiply(a2, 2) ^ Multiply(a3, 3));
            state[c + 3] = (byte)(Multiply(a0, 3) ^ a1 ^ a2 ^ Multiply(a3, 2));
        }
    }

    byte[][] ExpandKey(byte[] key, int nk)
    {
        // One 4-byte word per column for each round key, plus the one added before round 1: a
        // 32-byte block and key need 8 * 15 = 120 words.
        var words = new byte[nb * (rounds + 1)][];
        for (var i = 0; i < nk; i++)
        {
            words[i] = key[(4 * i)..(4 * i + 4)];
        }

        byte rcon = 1;
        for (var i = nk; i < words.Length; i++)
        {
            var temp = words[i - 1].ToArray();
            if (i % nk == 0)
            {
                // Rotates the previous word by one byte and substitutes it; the round constant
                // then goes into the first byte and doubles in the field for the next time.
                temp = [sBox[temp[1]], sBox[temp[2]], sBox[temp[3]], sBox[temp[0]]];
                temp[0] ^= rcon;
                rcon = Multiply(rcon, 2);
            }
            else if (nk > 6 && i % nk == 4)
            {
                // Keys longer than 24 bytes substitute one more word per group, without rotation;
                // with nk = 8 these are words 12, 20, 28 and so on.
                for (var j = 0; j < 4; j++)
                {
                    temp[j] = sBox[temp[j]];
                }
            }
            words[i] = new byte[4];
            for (var j = 0; j < 4; j++)
            {
                words[i][j] = (byte)(words[i - nk][j] ^ temp[j]);
            }
        }
        return Enumerable.Range(0, rounds + 1)
            .Select(round => words.Skip(round * nb).Take(nb).SelectMany(word => word).ToArray())
            .ToArray();
    }

    /// <summary>
    /// Shift-and-add product in which addition is XOR. Whenever x grows past 8 bits it is reduced
    /// by 0x11b: for 0x80 times 2, x becomes 0x100, then 0x1b, which is the result.
    /// </summary>
    static byte Multiply(byte a, byte b)
    {
        var product = 0;
        int x = a, y = b;
        while (y != 0)
        {
            if ((y & 1) != 0)
            {
                product ^= x;
            }

            x <<= 1;
            if ((x & 0x100) != 0)
            {
                x ^= 0x11b;
            }

            y >>= 1;
        }
        return (byte)product;
    }

    static byte[] BuildSBox()
    {
        var box = new byte[256];
        for (var value = 0; value < 256; value++)
        {
            // the field inverse is value^254; 0 maps to 0
            byte inverse = 1;
            for (var i = 0; i < 254; i++)
            {
                inverse = Multiply(inverse, (byte)value);
            }

            if (value == 0)
            {
                inverse = 0;
            }

            // XORs the inverse with its four rotations and 0x63. For value 1 the inverse is 1,
            // giving 0x1f ^ 0x63 = 0x7c.
            var s = inverse ^ RotateLeft(inverse, 1) ^ RotateLeft(inverse, 2) ^ RotateLeft(inverse, 3) ^ RotateLeft(inverse, 4) ^ 0x63;
            box[value] = (byte)s;
        }
        return box;
    }

    /// <summary>
    /// The shift widens to int, so the mask drops what leaves the byte: 0x81 by 1 gives 0x103, then
    /// 0x03.
    /// </summary>
    static int RotateLeft(byte value, int count) => ((value << count) | (value >> (8 - count))) & 0xff;
}
