/*
 * Checks writing and reading of WAV data and the naming of clips made from it. `WavFormat.Write`
 * supplies the input throughout: intact for the round trip and the names, cut or patched at fixed
 * byte offsets for the damaged files. Those offsets rest on the layout of an untitled file, whose
 * format chunk directly follows the 12-byte RIFF header.
 */
using System.Buffers.Binary;
using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class WavFormatTests
{
    [Fact]
    public void A_written_file_reads_back_with_its_layout_length_title_and_samples()
    {
        float[] samples = [0f, 0.5f, -0.5f, 1f, -1f, 2f];

        var data = WavFormat.Write(samples, channels: 2, frequency: 3, title: "se_3004_popup_A");
        var info = WavFormat.Read(data);

        // Six interleaved samples in two channels make 3 frames, which at 3 frames a second last
        // exactly one second.
        Assert.Equal(new WavInfo(2, 3, 16, 3, "se_3004_popup_A"), info);
        Assert.Equal(1f, info.LengthSeconds);
        // RIFF pads chunks to an even size, and the title, at 15 characters, is of odd length.
        Assert.Equal(0, data.Length % 2);
        // 0.5 × 32767 rounds to 16384; samples beyond ±1 are clamped.
        var pcm = data.AsSpan(data.Length - 12);
        // The last 12 bytes are the six 16-bit samples, so the sample data must end the file. Full
        // negative scale is -32767, not -32768, as both signs use the same factor.
        short[] expected = [0, 16384, -16384, 32767, -32767, 32767];
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i], BinaryPrimitives.ReadInt16LittleEndian(pcm[(i * 2)..]));
        }
    }

    [Fact]
    public void A_clip_is_named_by_its_files_title_else_by_the_name_it_was_given()
    {
        var titled = WavFormat.Write(new float[8], 1, 8, "bgm_1002_home");
        var untitled = WavFormat.Write(new float[8], 1, 8);

        Assert.Equal("bgm_1002_home", AudioClip.FromWav(titled, "home").Name);
        Assert.Equal("home", AudioClip.FromWav(untitled, "home").Name);
        Assert.True(AudioClip.FromWav(titled, "home", streamed: true).Streamed);
    }

    [Fact]
    public void A_data_chunk_cut_short_plays_what_is_there()
    {
        var data = WavFormat.Write(new float[100], 1, 100);

        var info = WavFormat.Read(data.AsSpan(0, data.Length - 50));

        // 100 mono samples take 200 bytes; 150 are left, and at 2 bytes each they make 75 frames,
        // although the header still announces 100.
        Assert.Equal(75, info.Frames);
    }

    public static TheoryData<string, byte[], string> BrokenFiles()
    {
        var good = WavFormat.Write(new float[4], 1, 4);
        // Byte 36 is where the format chunk ends (12 + 8 + 16). The RIFF size is then set to 28,
        // the 36 bytes less the first 8, so that only the missing data chunk is wrong.
        var noData = good[..36];
        BinaryPrimitives.WriteUInt32LittleEndian(noData.AsSpan(4), 28);
        // Each variant patches its own copy, so one defect does not leak into the next. Byte 20
        // holds the format code, which is 1 for integer PCM, and byte 22 the channel count.
        var compressed = good.ToArray();
        BinaryPrimitives.WriteUInt16LittleEndian(compressed.AsSpan(20), 2);
        var sixChannels = good.ToArray();
        BinaryPrimitives.WriteUInt16LittleEndian(sixChannels.AsSpan(22), 6);
        // The format chunk's 16 bytes start at byte 20, so only 10 of them remain.
        var cutFormat = good[..30];
        return new()
        {
            { "empty", [], "RIFF WAVE header" },
            { "a PNG", [0x89, (byte)'P', (byte)'N', (byte)'G', 0, 0, 0, 0, 0, 0, 0, 0], "RIFF WAVE header" },
            { "no data chunk", noData, "no data chunk" },
            { "compressed samples", compressed, "neither integer PCM" },
            { "six channels", sixChannels, "mono or stereo" },
            { "a cut format chunk", cutFormat, "cut short inside its 'fmt ' chunk" },
        };
    }

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_file_that_does_not_play_is_refused_with_the_reason(string what, byte[] data, string reason)
    {
        var error = Assert.Throws<InvalidDataException>(() => AudioClip.FromWav(data, what));

        // Only a part of the message is compared, enough to show that the file was refused for the
        // intended defect and not for another.
        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
    }
}
