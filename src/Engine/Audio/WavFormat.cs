/*
 * Read walks the file chunk by chunk, gathering the format, the frame count and the title, and
 * checks only at the end that format and data were both found. ReadFormat refuses layouts that are
 * not supported, which also keeps the frame division in Read from dividing by zero. Write lays out
 * header, format, optional title chunk and data in one buffer of exact size, and InfoChunk builds
 * the title in the form ReadTitle looks for. Numbers are little-endian, and chunk bodies of odd
 * length are followed by a padding byte.
 */
using System.Buffers.Binary;
using System.Text;

namespace Engine.Audio;

/// <summary>
/// RIFF WAVE files of integer PCM (8, 16, 24 or 32 bits) or 32-bit float samples: the header read into a
/// <see cref="WavInfo"/>, and 16-bit PCM written from float samples. A file may carry its title in a "LIST" "INFO"
/// chunk's "INAM" entry, which names the clip made from it.
/// </summary>
public static class WavFormat
{
    private const ushort PcmFormat = 1;
    private const ushort FloatFormat = 3;
    private const ushort ExtensibleFormat = 0xFFFE;

    /// <summary>Reads the header of a WAV file.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a WAV file this reader plays, with the reason.</exception>
    public static WavInfo Read(ReadOnlySpan<byte> data)
    {
        // The length is tested first, so that the slices stay in range. The size field in bytes 4
        // to 7 is not checked.
        if (data.Length < 12 || !data[..4].SequenceEqual("RIFF"u8) || !data.Slice(8, 4).SequenceEqual("WAVE"u8))
        {
            throw new InvalidDataException("Not a WAV file: it does not begin with a RIFF WAVE header.");
        }
        (int Channels, int Frequency, int Bits)? format = null;
        long? frames = null;
        string? title = null;
        var offset = 12;
        // Each chunk begins with a four-byte id and a four-byte size; fewer than 8 bytes left at
        // the end are ignored.
        while (offset + 8 <= data.Length)
        {
            var id = data.Slice(offset, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(offset + 4, 4));
            var body = offset + 8;
            // The loop condition keeps the right side from being negative, and a size that passes
            // is small enough for the casts to int below.
            if (size > data.Length - body)
            {
                // A data chunk cut short still plays what is there; any other cut chunk is a broken file.
                if (!id.SequenceEqual("data"u8))
                {
                    throw new InvalidDataException($"The WAV file is cut short inside its '{Encoding.ASCII.GetString(id)}' chunk.");
                }
                size = (uint)(data.Length - body);
            }
            var chunk = data.Slice(body, (int)size);
            if (id.SequenceEqual("fmt "u8))
            {
                format = ReadFormat(chunk);
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (format is not { } f)
                {
                    throw new InvalidDataException("The WAV file's data comes before its format chunk.");
                }
                // Bytes divided by bytes per frame, dropping an incomplete last frame: 1002 bytes
                // of 16-bit stereo make 1002 / 4 = 250 frames.
                frames = size / (f.Channels * (f.Bits / 8));
            }
            else if (id.SequenceEqual("LIST"u8))
            {
                // The first title found wins. ReadTitle gives null for a list of another type, so
                // a later list can still supply it.
                title ??= ReadTitle(chunk);
            }
            // Steps over the padding byte after an odd size: a body of 5 bytes at 20 puts the next
            // chunk at 26.
            offset = body + (int)size + (int)(size & 1);
        }
        if (format is not { } found)
        {
            throw new InvalidDataException("The WAV file has no format chunk.");
        }
        if (frames is not { } count)
        {
            throw new InvalidDataException("The WAV file has no data chunk.");
        }
        return new WavInfo(found.Channels, found.Frequency, found.Bits, (int)count, title);
    }

    /// <summary>Writes samples in -1…1 (interleaved by channel) as a 16-bit PCM WAV file, with a title when given.</summary>
    public static byte[] Write(ReadOnlySpan<float> samples, int channels, int frequency, string? title = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(frequency, 1);
        if (samples.Length % channels != 0)
        {
            throw new ArgumentException("The samples do not divide into whole frames of every channel.", nameof(samples));
        }
        var info = title is null ? [] : InfoChunk(title);
        var dataSize = samples.Length * 2;
        // Three mono samples without a title take 12 + 24 + 8 + 6 = 50 bytes. Samples are two
        // bytes each, so the data size is even.
        var output = new byte[12 + 24 + info.Length + 8 + dataSize + (dataSize & 1)];
        var span = output.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out the id and the size field themselves, so a file of 50 bytes
        // says 42.
        BinaryPrimitives.WriteUInt32LittleEndian(span[4..], (uint)(output.Length - 8));
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(span[20..], PcmFormat);
        BinaryPrimitives.WriteUInt16LittleEndian(span[22..], (ushort)channels);
        BinaryPrimitives.WriteUInt32LittleEndian(span[24..], (uint)frequency);
        // Bytes per second, then bytes per frame, at two bytes a sample: 44100 Hz stereo gives
        // 176400 and 4.
        BinaryPrimitives.WriteUInt32LittleEndian(span[28..], (uint)(frequency * channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(span[32..], (ushort)(channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(span[34..], 16);
        info.CopyTo(span[36..]);
        // Sliced at the data chunk, so its size sits at 4 and sample i at 8 + 2i whatever the
        // length of the title chunk.
        var data = span[(36 + info.Length)..];
        "data"u8.CopyTo(data);
        BinaryPrimitives.WriteUInt32LittleEndian(data[4..], (uint)dataSize);
        for (var i = 0; i < samples.Length; i++)
        {
            // Clamping keeps louder samples from wrapping round in the cast. The scale is the same
            // on both sides, so 1 becomes 32767 and -1 becomes -32767.
            var value = (short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(data[(8 + i * 2)..], value);
        }
        return output;
    }

    private static (int Channels, int Frequency, int Bits) ReadFormat(ReadOnlySpan<byte> chunk)
    {
        if (chunk.Length < 16)
        {
            throw new InvalidDataException("The WAV file's format chunk is too short.");
        }
        var tag = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
        var channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
        // Read as signed, so a rate above the int range turns negative and is refused by the check
        // below.
        var frequency = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
        var bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
        // An extensible format keeps its actual tag in the first two bytes of the sub-format at
        // 24. When the chunk is too short for that, the tag stays as it is and is refused as
        // unsupported.
        if (tag == ExtensibleFormat && chunk.Length >= 26)
        {
            tag = BinaryPrimitives.ReadUInt16LittleEndian(chunk[24..]);
        }
        var supported = (tag == PcmFormat && bits is 8 or 16 or 24 or 32) || (tag == FloatFormat && bits == 32);
        if (!supported)
        {
            throw new InvalidDataException($"The WAV file's samples (format {tag}, {bits} bits) are neither integer PCM nor 32-bit float.");
        }
        if (channels is < 1 or > 2 || frequency <= 0)
        {
            throw new InvalidDataException($"The WAV file has {channels} channels at {frequency} Hz; mono or stereo at a positive rate plays.");
        }
        return (channels, frequency, bits);
    }

    private static string? ReadTitle(ReadOnlySpan<byte> list)
    {
        if (list.Length < 4 || !list[..4].SequenceEqual("INFO"u8))
        {
            return null;
        }
        var offset = 4;
        while (offset + 8 <= list.Length)
        {
            // The entry's size is cut to what is left of the list, so a wrong size cannot make the
            // slice below fail.
            var size = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(list.Slice(offset + 4, 4)), (uint)(list.Length - offset - 8));
            if (list.Slice(offset, 4).SequenceEqual("INAM"u8))
            {
                var text = list.Slice(offset + 8, size);
                // The text ends at its first zero byte, or at the end of the entry when it has
                // none.
                var end = text.IndexOf((byte)0);
                return Encoding.UTF8.GetString(end < 0 ? text : text[..end]);
            }
            offset += 8 + size + (size & 1);
        }
        return null;
    }

    private static byte[] InfoChunk(string title)
    {
        var text = Encoding.UTF8.GetBytes(title);
        // The stored size counts the closing zero but not the padding. For "Ab" it is 3, padded to
        // 4, in a chunk of 24 bytes; a new array is zeroed, so both bytes are already there.
        var nameSize = text.Length + 1;
        var padded = nameSize + (nameSize & 1);
        var chunk = new byte[8 + 4 + 8 + padded];
        "LIST"u8.CopyTo(chunk);
        BinaryPrimitives.WriteUInt32LittleEndian(chunk.AsSpan(4), (uint)(chunk.Length - 8));
        "INFO"u8.CopyTo(chunk.AsSpan(8));
        "INAM"u8.CopyTo(chunk.AsSpan(12));
        BinaryPrimitives.WriteUInt32LittleEndian(chunk.AsSpan(16), (uint)nameSize);
        text.CopyTo(chunk.AsSpan(20));
        return chunk;
    }
}
