/*
 * Covers the way from AssetBundleEntry values through AssetBundleFile.Write to a bundle loaded
 * from memory, and what LoadAsset gives for the different kinds of entry. Tests that only need a
 * loaded bundle go through Built, while those about the container's bytes call AssetBundle
 * themselves. Loading also enters a bundle in the list behind GetAllLoadedAssetBundles, and Unload
 * takes it out again.
 */
using System.Text;
using Engine.Audio;
using Engine.Bundles;
using Engine.Drawing;
using Engine.Skeletons;
using Engine.Tests.Skeletons;

namespace Engine.Tests.Bundles;

public sealed class AssetBundleTests : EngineTest
{
    private static readonly AssetBundleEntry talk = new("Assets/AssetBundle/EventTalk/Talk_00000001.txt", AssetKind.Text, "こんにちは"u8.ToArray());
    private static readonly AssetBundleEntry template = new("Assets/AssetBundle/EventTalk/vorn/StoryEventvorn_1.prefab", AssetKind.Prefab, "name: StoryEventvorn_1"u8.ToArray());

    [Fact]
    public void A_bundle_read_from_a_pooled_buffer_ignores_the_zeros_after_its_recorded_length()
    {
        var file = AssetBundleFile.Write([talk, template]);
        // A pooled buffer may be longer than asked for, so 5000 zero bytes follow the file here;
        // the reader has to stop at the length the file records, not at the array's end.
        var pooled = new byte[file.Length + 5000];
        file.CopyTo(pooled, 0);

        var bundle = AssetBundle.LoadFromMemory(pooled, "talk");

        Assert.NotNull(bundle);
        Assert.Equal([talk.Path, template.Path], bundle.GetAllAssetNames());
        Assert.Equal("こんにちは", bundle.LoadAsset<TextAsset>(talk.Path)?.Text);
        Assert.Contains(bundle, AssetBundle.GetAllLoadedAssetBundles());
    }

    [Fact]
    public void Asset_paths_are_matched_without_regard_to_case_and_give_one_object()
    {
        var bundle = Built(template);

        // The entry's kind is Prefab, yet it comes back as a TextAsset. Asking again with other
        // casing must return that same object, and a missing path or a wrong type gives null.
        var asked = bundle.LoadAsset("assets/assetbundle/EVENTTALK/Vorn/storyeventVORN_1.prefab");

        Assert.IsType<TextAsset>(asked);
        Assert.Same(asked, bundle.LoadAsset(template.Path));
        Assert.Null(bundle.LoadAsset("Assets/AssetBundle/EventTalk/vorn/missing.prefab"));
        Assert.Null(bundle.LoadAsset<Sprite>(template.Path));
    }

    [Fact]
    public void An_image_entry_loads_as_a_sprite_over_its_decoded_texture()
    {
        // Two RGBA pixels, opaque red and blue at alpha 128; the second shows that alpha survives
        // the PNG without changing the colour.
        var texture = new Texture(2, 1, [255, 0, 0, 255, 0, 0, 255, 128]);
        var bundle = Built(new AssetBundleEntry("Assets/AssetBundle/Icon/a.png", AssetKind.Texture, PngCodec.Encode(texture)));

        var sprite = bundle.LoadAsset<Sprite>("Assets/AssetBundle/Icon/a.png");

        Assert.NotNull(sprite);
        Assert.Equal(texture.Pixels, sprite.Texture.Pixels);
        Assert.Equal((2, 1), (sprite.Texture.Width, sprite.Texture.Height));
    }

    [Fact]
    public void Skeleton_data_loads_with_the_texture_that_lies_beside_it_in_the_bundle()
    {
        var bundle = Built(
            new AssetBundleEntry("Assets/AssetBundle/BattleCharacter/pair/pair_SkeletonData.asset", AssetKind.Skeleton, Encoding.UTF8.GetBytes(SkeletonFixture.Json)),
            new AssetBundleEntry("Assets/AssetBundle/BattleCharacter/pair/pair.png", AssetKind.Texture, PngCodec.Encode(SkeletonFixture.Texture)));

        var data = bundle.LoadAsset<SkeletonData>("assets/assetbundle/battlecharacter/Pair/Pair_SkeletonData.asset");

        Assert.NotNull(data);
        Assert.Equal(SkeletonFixture.Load().Bones.Select(b => b.Name), data.Bones.Select(b => b.Name));
        // The skeleton and the sprite must share one Texture instance, so the image is not held
        // twice.
        Assert.Same(bundle.LoadAsset<Sprite>("Assets/AssetBundle/BattleCharacter/pair/pair.png")?.Texture, TextureOf(data));
    }

    [Fact]
    public void A_sound_entry_loads_as_a_clip_named_by_its_file()
    {
        // 4410 mono samples at 44100 a second last 0.1 seconds.
        var wav = WavFormat.Write(new float[4410], channels: 1, frequency: 44100);
        var bundle = Built(new AssetBundleEntry("Assets/AssetBundle/Sound/se_3001_kettei.wav", AssetKind.Audio, wav));

        var clip = bundle.LoadAsset<AudioClip>("Assets/AssetBundle/Sound/se_3001_kettei.wav");

        Assert.NotNull(clip);
        Assert.Equal("se_3001_kettei", clip.Name);
        Assert.Equal(0.1f, clip.Length, 3);
    }

    public static TheoryData<string, byte[]> BrokenContainers()
    {
        var file = AssetBundleFile.Write([talk]);
        // The byte is changed on a clone because the truncated case below still slices the intact
        // file.
        var longer = (byte[])file.Clone();
        longer[8]++;
        return new TheoryData<string, byte[]>
        {
            { "empty", [] },
            { "not a bundle", Encoding.ASCII.GetBytes("PK\u0003\u0004 a zip file, not a bundle") },
            { "truncated", file[..^3] },
            { "recorded length past the data", longer },
            { "garbage after a wrong key", [.. Enumerable.Range(0, 64).Select(i => (byte)(i * 37))] },
        };
    }

    [Theory]
    [MemberData(nameof(BrokenContainers))]
    public void Data_that_is_not_a_whole_bundle_builds_no_bundle_and_logs_why(string problem, byte[] data)
    {
        // The problem's label doubles as the bundle's name, which is how the logged error is found
        // below. The request is done without a frame being stepped, and failure shows as a null
        // Bundle, not as an exception.
        var request = AssetBundle.LoadFromMemoryAsync(data, problem);

        Assert.True(request.IsDone);
        Assert.Null(request.Bundle);
        Assert.Contains(Logged, line => line.Level == LogLevel.Error && line.Message.Contains(problem, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Unloading_frees_the_bundle_and_keeps_or_drops_what_was_taken(bool unloadAllLoadedObjects)
    {
        var bundle = Built(talk);
        var taken = bundle.LoadAsset<TextAsset>(talk.Path);

        bundle.Unload(unloadAllLoadedObjects);

        Assert.True(bundle.IsUnloaded);
        Assert.DoesNotContain(bundle, AssetBundle.GetAllLoadedAssetBundles());
        Assert.Null(bundle.LoadAsset(talk.Path));
        // Text taken before the unload stays readable under both flags, though the bundle itself
        // now answers null for the same path.
        Assert.Equal("こんにちは", taken?.Text);
    }

    /// <summary>
    /// Throws when loading gives null, so a bad fixture fails here and not as a null reference
    /// later in the test.
    /// </summary>
    private static AssetBundle Built(params AssetBundleEntry[] entries) =>
        AssetBundle.LoadFromMemory(AssetBundleFile.Write(entries)) ?? throw new InvalidOperationException("The fixture builds no bundle.");

    /// <summary>
    /// An attachment may have no texture, so the first one that has stands for the whole skeleton.
    /// </summary>
    private static Texture? TextureOf(SkeletonData data) =>
        data.Skins.SelectMany(skin => skin.Attachments).Select(pair => pair.Attachment.Texture).FirstOrDefault(texture => texture is not null);
}
