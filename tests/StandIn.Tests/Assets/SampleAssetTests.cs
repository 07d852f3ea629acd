/*
 * Takes the sample art, skeletons, talk character and sounds that the server builds through the
 * client's own loading path. The class fixture shares one server between the tests, while each
 * test makes its own rig with that server's key and initialises it before loading. A loader then
 * hands out the finished objects by asset path, and the tests inspect their sizes, names and
 * contents. Loaders and rigs are disposed in reverse order of declaration, so a loader goes before
 * the rig it came from.
 */
using Common;
using Engine.Drawing;
using Engine.Skeletons;
using Orvik.AssetManagement;
using StandIn.Tests.Support;

namespace StandIn.Tests.Assets;

public sealed class SampleAssetTests(SharedStandIn shared) : IClassFixture<SharedStandIn>
{
    /// <summary>
    /// Each row gives an asset path and the exact width and height its picture must have; a
    /// fighter's icon, for example, is 128 by 128 and the medium portrait 256 by 384. A change to
    /// the sizes the server draws must be repeated here.
    /// </summary>
    public static TheoryData<string, int, int> SamplePictures() => new()
    {
        { AssetPathGetting.GetCharacterIcon(100001), 128, 128 },
        { AssetPathGetting.GetCharacterTextureMedium("vorn"), 256, 384 },
        { AssetPathGetting.GetVSCharacterName("Mob_001"), 400, 90 },
        { AssetPathGetting.GetVSCharacterBody("VSBody_1000071_R_2P"), 256, 512 },
        { AssetPathGetting.GetSkillCutinOf("101001"), 512, 256 },
        { AssetPathGetting.GetCollectionSkillImageOf("101001"), 256, 352 },
        { AssetPathGetting.GetItemIcon(9999999), 128, 128 },
        { AssetPathGetting.GetLoadCharacter("kadmir", 8), 128, 128 },
        { AssetPathGetting.GetPVPBoxName(6), 160, 160 },
    };

    [Theory]
    [MemberData(nameof(SamplePictures))]
    public void The_server_builds_the_sample_art_that_the_client_loads_and_deciphers(string asset, int width, int height)
    {
        var server = shared.ForTest();
        using var rig = new AssetRig(server.AssetKey);
        rig.Initialize(server.AssetRoot);

        using var loader = rig.Load(asset);

        // Checked first, so that a failed load shows its error instead of a missing sprite.
        Assert.Null(loader.Error);
        var sprite = loader.Get<Sprite>(asset);
        Assert.NotNull(sprite);
        Assert.Equal((width, height), (sprite.Texture.Width, sprite.Texture.Height));
        // A blank picture of the right size would pass the check above; one channel that is not
        // zero rules it out.
        Assert.Contains(sprite.Texture.Pixels, channel => channel != 0);
    }

    [Fact]
    public void The_tutorial_fighters_download_first_and_the_gacha_movie_finds_its_skeletons_in_any_letter_case()
    {
        var server = shared.ForTest();
        using var rig = new AssetRig(server.AssetKey);
        rig.Initialize(server.AssetRoot);
        var saving = AssetManager.GetCacheSaving();
        // The check only lists the tutorial bundles; SaveCache then fetches them, and the count of
        // 2 confirms both.
        rig.Run(saving.CheckTutorialCache());
        rig.Run(saving.SaveCache());
        Assert.Equal(2, saving.DownloadCount);
        // Forgets the manifest and tutorial requests, so the last assertion sees only what the
        // load below asks for.
        rig.Http.Clear();

        // The last two paths are written in mixed case, while the bundle name expected at the end
        // is all lower case.
        using var loader = rig.Load(AssetPathGetting.GetBattleCharacter("vorn"), "BattleCharacter/Vorn/Vorn_SkeletonData.asset", "BattleCharacter/Kadmir/Kadmir_SkeletonData.asset");

        Assert.Null(loader.Error);
        var vorn = loader.Get<SkeletonData>(AssetPathGetting.GetBattleCharacter("vorn"));
        Assert.NotNull(vorn?.FindAnimation("Wait"));
        Assert.NotNull(vorn?.FindSkin("Left"));
        // Two spellings of the path must lead to the same object, not to two copies of the
        // skeleton.
        Assert.Same(vorn, loader.Get<SkeletonData>("BattleCharacter/Vorn/Vorn_SkeletonData.asset"));
        Assert.NotNull(loader.Get<SkeletonData>("BattleCharacter/Kadmir/Kadmir_SkeletonData.asset")?.FindBone("HitEffectPosition"));
        // Vorn came with the tutorial download and is read from the cache, so Kadmir's bundle is
        // the only request. Requests carry the encrypted form of the bundle name, hence the
        // conversion.
        Assert.Equal([Orvik.AssetManagement.Internal.AssetBundleManager.EncryptAssetBundleName("assets/assetbundle/battlecharacter/kadmir.bundle")], rig.Http.Started);
    }

    [Fact]
    public void A_sample_talk_character_arrives_as_a_template_whose_frame_body_and_sixteen_faces_come_from_its_bundle()
    {
        var server = shared.ForTest();
        using var rig = new AssetRig(server.AssetKey);
        rig.Initialize(server.AssetRoot);
        var template = AssetPathGetting.GetEventTalkPrefab("Tessaldo_0_0");

        // The name icon and the parts of talk frame 0 are loaded along with the template, because
        // the last two assertions get them from this same loader.
        using var loader = rig.Load([template, AssetPathGetting.GetEventTalkNameIcon("Tessaldo_0_0"), .. EventTalk.EventTalkScriptReader.GetTalkFramePaths(0)]);
        // Declared after the loader and so disposed before it, while the loader still holds the
        // bundles the template was made from.
        using var templates = new TalkTemplates();

        Assert.Null(loader.Error);
        var chara = templates.Get(loader, template);
        Assert.NotNull(chara);
        // The order of the children is part of the check, not just their names.
        Assert.Equal(["Frame", "Body", "Face"], chara.Transform.Children.Select(child => child.GameObject.Name));
        var faces = chara.GetComponent<EventTalk.EventTalkCharactorFace>()!;
        // Reflection collects each public property of type Sprite, so a property added to the
        // class changes the count of 18 and fails the test; an unset one fails in the size check.
        var pictures = typeof(EventTalk.EventTalkCharactorFace).GetProperties().Where(p => p.PropertyType == typeof(Sprite)).Select(p => (Sprite?)p.GetValue(faces)).ToList();
        Assert.Equal(18, pictures.Count);
        Assert.All(pictures, picture => Assert.Equal((460, 560), (picture!.Texture.Width, picture.Texture.Height)));
        // Textures are counted after Distinct, so two faces sharing one picture would bring the
        // number below 16.
        Assert.Equal(16, pictures.Where(picture => picture!.Name.Contains("/Face", StringComparison.Ordinal)).Select(picture => picture!.Texture).Distinct().Count());
        Assert.NotNull(loader.Get<Sprite>(AssetPathGetting.GetEventTalkFrame(0)));
        Assert.NotNull(loader.Get<Sprite>(AssetPathGetting.GetEventTalkNameIcon("Tessaldo_0_0")));
    }

    [Theory]
    [InlineData("BGM/bgm_1002_home.wav")]
    [InlineData("Sound/se_3004_popup_a.wav")]
    [InlineData("BattleSound/voice_001-04.wav")]
    [InlineData("BattleSound/se_3058_kadmiru_KH.wav")]
    public void The_sample_sounds_arrive_as_clips_that_play(string asset)
    {
        var server = shared.ForTest();
        using var rig = new AssetRig(server.AssetKey);
        rig.Initialize(server.AssetRoot);

        using var loader = rig.Load(asset);

        var clip = loader.Get<Engine.Audio.AudioClip>(asset);
        Assert.NotNull(clip);
        // Nothing is played here; a clip that was decoded but holds no sound fails on its length.
        Assert.True(clip.Length > 0);
    }
}
