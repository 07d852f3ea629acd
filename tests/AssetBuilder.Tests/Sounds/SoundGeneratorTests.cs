/*
 * Generates the game's sounds and checks the resulting WAV files: their paths and counts, titles,
 * lengths, loudness and repeatability. Most tests read one shared array of assets, through
 * AudioClip or WavFormat for lengths and through Pcm for raw samples. The last two theories bypass
 * the files and test the synthesiser's sine and note tuning directly.
 */
using AssetBuilder.Sounds;
using Engine.Audio;

namespace AssetBuilder.Tests.Sounds;

public sealed class SoundGeneratorTests
{
    /// <summary>
    /// Generated once for the class. The repeat-run test must pass the same ids, or its files would
    /// differ for that reason alone.
    /// </summary>
    private static readonly GeneratedAsset[] assets = new SoundGenerator(["voice_101-04", "se_3014_vorn_KH"]).Generate().ToArray();

    [Fact]
    public void Two_runs_give_the_same_files_byte_for_byte()
    {
        var again = new SoundGenerator(["voice_101-04", "se_3014_vorn_KH"]).Generate().ToArray();

        // Paths are compared in order first, because Zip pairs by position and would silently drop
        // the surplus of a longer run.
        Assert.Equal(assets.Select(a => a.Path), again.Select(a => a.Path));
        Assert.All(assets.Zip(again), pair => Assert.Equal(pair.First.Data, pair.Second.Data));
    }

    [Fact]
    public void Every_id_is_at_each_path_the_game_reads_once()
    {
        // 152 ids: 19 pieces of music, 8 jingles, 125 effects and voices; 35 of the effects are fighter blows, 15 the draw movie's.
        Assert.Equal(assets.Length, assets.Select(a => a.Path).Distinct(StringComparer.Ordinal).Count());
        // The 8 jingles are counted in two folders: 125 effects and voices + 8 = 133 here, and 19
        // pieces of music + 8 = 27 under BGM.
        Assert.Equal(133, assets.Count(a => a.Path.StartsWith("Sound/", StringComparison.Ordinal)));
        Assert.Equal(27, assets.Count(a => a.Path.StartsWith("BGM/", StringComparison.Ordinal)));
        Assert.Equal(35 + 6 + 1, assets.Count(a => a.Path.StartsWith("BattleSound/", StringComparison.Ordinal)));
        Assert.Equal(15, assets.Count(a => a.Path.StartsWith("GashaSound/", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("Sound/se_3004_popup_a.wav", "se_3004_popup_A", false)]
    [InlineData("Sound/se_3001_kettei.wav", "se_3001_kettei", false)]
    [InlineData("Sound/voice_901-01_c.wav", "voice_901-01_c", false)]
    [InlineData("Sound/jingle_2003_win.wav", "jingle_2003_win", false)]
    [InlineData("BGM/bgm_1001_title.wav", "bgm_1001_title", true)]
    [InlineData("BGM/jingle_2006_battleLP.wav", "jingle_2006_battleLP", true)]
    [InlineData("BGM/jingle_2007_gasya.wav", "jingle_2007_gasya", true)]
    [InlineData("BattleSound/se_3058_kadmiru_KH.wav", "se_3058_kadmiru_KH", false)]
    [InlineData("BattleSound/voice_009-01.wav", "voice_009-01", false)]
    [InlineData("BattleSound/voice_101-04.wav", "voice_101-04", false)]
    [InlineData("GashaSound/se_3125_card_N.wav", "se_3125_card_N", false)]
    public void A_sound_is_titled_with_its_id_music_loops_four_bars_and_effects_are_short(string path, string id, bool loop)
    {
        var asset = Assert.Single(assets, a => a.Path == path);

        // The fallback name "untitled" shows that the title really comes from the file. It keeps
        // the id's own case: se_3004_popup_A is stored at a path ending in popup_a.
        var clip = AudioClip.FromWav(asset.Data, "untitled");
        Assert.Equal(id, clip.Name);
        if (loop)
        {
            // Four bars in 8 seconds are 2 seconds a bar, equal to three decimals so that the loop
            // keeps time.
            Assert.Equal(8f, clip.Length, 3);
        }
        else
        {
            Assert.InRange(clip.Length, 0.15f, 1.6f);
        }
    }

    [Theory]
    [InlineData("Sound/se_3036_kansei_s.wav", 1.3f)]
    [InlineData("Sound/se_3037_daikansei_s.wav", 2.2f)]
    public void The_crowd_s_cheer_and_big_cheer_are_longer_than_an_effect(string path, float seconds)
    {
        var asset = Assert.Single(assets, a => a.Path == path);

        Assert.Equal(seconds, AudioClip.FromWav(asset.Data, "untitled").Length, 2);
    }

    [Fact]
    public void A_boss_track_loops_four_faster_bars()
    {
        var asset = Assert.Single(assets, a => a.Path == "BGM/bgm_1005_arena_boss_r1.wav");

        // 6.4 seconds over four bars are 1.6 a bar, against 2 for the ordinary tracks.
        Assert.Equal(6.4f, WavFormat.Read(asset.Data).LengthSeconds, 3);
    }

    [Fact]
    public void Every_sound_is_audible_never_clips_and_starts_and_ends_in_silence()
    {
        Assert.All(assets, asset =>
        {
            var samples = Pcm(asset.Data);
            // Widened to int before Abs, since Math.Abs throws on the lowest short, -32768.
            var peak = samples.Max(s => Math.Abs((int)s));
            // Full scale is 32767, so the peak must lie between about 49% and 70% of it: loud
            // enough to hear, with headroom left.
            Assert.InRange(peak, 16000, 23000);
            // Near-zero ends, at most 200 or about 0.6% of full scale, avoid a click when a sound
            // starts, stops or loops.
            Assert.InRange(Math.Abs((int)samples[0]), 0, 200);
            Assert.InRange(Math.Abs((int)samples[^1]), 0, 200);
        });
    }

    [Theory]
    [InlineData(0.0, 0.0)]
    [InlineData(0.125, 0.7071067811865476)]
    [InlineData(0.25, 1.0)]
    [InlineData(0.6, -0.5877852522924731)]
    [InlineData(-0.3, -0.9510565162951535)]
    [InlineData(7.75, -1.0)]
    public void The_sine_of_the_synthesiser_matches_the_true_sine(double turns, double expected)
    {
        // The argument is in whole turns, not radians, and must wrap for negative values and those
        // above one: 7.75 turns equal three quarters of a turn, hence -1.
        Assert.Equal(expected, Synth.Sine(turns), 5);
    }

    [Theory]
    [InlineData(69, 440.0)]
    [InlineData(81, 880.0)]
    [InlineData(60, 261.6255653005986)]
    [InlineData(45, 110.0)]
    public void Notes_are_tuned_to_a_440_hz_a(int note, double hertz)
    {
        // Equal temperament from note 69: each 12 notes double the frequency, so 81 gives 880, and
        // 60 lies nine semitones lower at 440 * 2^(-9/12) = 261.63.
        Assert.Equal(hertz, Synth.NoteFrequency(note), 6);
    }

    private static short[] Pcm(byte[] wav)
    {
        var info = WavFormat.Read(wav);
        // Takes the samples from the end of the file, two bytes a frame: 100 frames are the last
        // 200 bytes. This holds only for 16-bit mono files with nothing after the sample data, so
        // a chunk such as the title must come before it.
        var data = wav.AsSpan(wav.Length - info.Frames * 2 - (info.Frames * 2 & 1), info.Frames * 2);
        var samples = new short[info.Frames];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = System.Buffers.Binary.BinaryPrimitives.ReadInt16LittleEndian(data[(i * 2)..]);
        }
        return samples;
    }
}
