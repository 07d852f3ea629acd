/*
 * Generates the fighters' skeletons and atlases from the repository's master data and checks them
 * as the battle would use them. The assets are made once, on first use, and shared by the tests
 * through a lazy dictionary keyed by path. Load joins a skeleton with its decoded atlas, and Posed
 * goes on to place the skeleton at a moment of one motion. The atlas is read by a small PNG
 * decoder written here, so the pixel checks do not lean on the engine's own codec.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Security.Cryptography;
using AssetBuilder.Fighters;
using Engine;
using Engine.Drawing;
using Engine.Skeletons;

namespace AssetBuilder.Tests.Fighters;

public sealed class FighterGeneratorTests
{
    /// <summary>
    /// Generation runs once for the whole class, although xUnit makes a new instance per test case.
    /// ToDictionary throws if two assets share a path, so duplicates fail whichever test touches
    /// this first.
    /// </summary>
    private static readonly Lazy<IReadOnlyDictionary<string, byte[]>> assets = new(() =>
        new FighterGenerator(MasterFolder()).Generate().ToDictionary(a => a.Path, a => a.Data, StringComparer.Ordinal));

    /// <summary>
    /// Seven fighters appear with a _2p colour set and eight without, 22 names in all. A new
    /// costume in the master data needs its name here, or the exact path comparison fails.
    /// </summary>
    private static readonly string[] skeletonNames =
    [
        "vorn", "vorn_2p", "galrec", "galrec_2p", "tessaldo", "tessaldo_2p", "pilmo", "pilmo_2p", "mott", "mott_2p",
        "lorvantis", "lorvantis_2p", "kadmir", "kadmir_2p", "bousouzoku", "quellasto", "karateka", "keikan", "kidotai",
        "shineitai", "torvendo", "yakuza",
    ];

    public static TheoryData<string> SampleSkeletons => new(skeletonNames);

    [Fact]
    public void Every_costume_colour_set_gets_its_skeleton_and_atlas_at_the_asset_paths_and_nothing_else()
    {
        // Two files per name give 44 paths. Comparing the full sorted lists also catches an asset
        // that nobody expects.
        var expected = skeletonNames
            .SelectMany(n => new[] { $"BattleCharacter/{n}/{n}_SkeletonData.asset", $"BattleCharacter/{n}/{n}.png" })
            .Order(StringComparer.Ordinal);

        Assert.Equal(expected, assets.Value.Keys.Order(StringComparer.Ordinal));
    }

    [Theory]
    [MemberData(nameof(SampleSkeletons))]
    public void A_skeleton_loads_with_its_atlas_and_holds_every_motion_skin_bone_and_event_the_battle_asks_for(string name)
    {
        var data = Load(name);

        // Comparing the missing motions with an empty list makes a failure print their names.
        Assert.Equal<string>([], FighterMotions.Common.Where(m => data.FindAnimation(m) is null));
        Assert.All((string[])["Left", "Right"], skin => Assert.NotNull(data.FindSkin(skin)));
        Assert.All((string[])["HitEffectPosition", "FocusPoint", "Body", "ShadowPoint"], bone => Assert.NotNull(data.FindBone(bone)));
        // The order of the events counts here as well as their names.
        Assert.Equal(FighterMotions.Events, data.Events.Select(e => e.Name));
    }

    [Theory]
    [InlineData("vorn", "Attack_Punch_L", "Finish_Player", "Nage_After", "Skill_Pose_Punch", "Skill_After_Buff")]
    [InlineData("kadmir_2p", "Attack_Kick_Sweep", "Finish_Enemy", "Kick_Sweep_After", "Skill_Pose_Kick", "Skill_After_Throw")]
    public void A_skeleton_also_holds_the_motions_its_motion_finish_and_skill_rows_name(string name, params string[] motions)
    {
        var data = Load(name);

        Assert.Equal<string>([], motions.Where(m => data.FindAnimation(m) is null));
    }

    [Fact]
    public void Attacks_hit_then_allow_a_cancel_within_their_length_and_blows_land_with_the_stop_and_the_smoke()
    {
        var data = Load("vorn");
        // An attack is known by its name alone: the prefixes Attack_ and Skill_After_, or one of
        // the two finish motions. A motion named otherwise escapes the timing check below.
        var attacks = data.Animations.Where(a => a.Name.StartsWith("Attack_", StringComparison.Ordinal)
            || a.Name.StartsWith("Skill_After_", StringComparison.Ordinal) || a.Name is "Finish_Player" or "Finish_Enemy").ToList();

        Assert.NotEmpty(attacks);
        Assert.All(attacks, attack =>
        {
            var hit = Time(attack, FighterMotions.AttackHit);
            var cancel = Time(attack, FighterMotions.AttackCancel);
            // The comparisons are strict: a hit at time zero, a cancel at the same moment as the
            // hit, or a cancel on the last instant all fail.
            Assert.True(0f < hit && hit < cancel && cancel < attack.Duration, $"{attack.Name}: hit {hit} s, cancel {cancel} s, length {attack.Duration} s");
        });
        foreach (var blown in (string[])["Damage_Blown", "After_Blown", "Damage_Finish", "Damage_Finish2"])
        {
            var animation = data.FindAnimation(blown)!;
            // Both times must be exactly equal, so the two events have to be keyed from the same
            // value.
            Assert.Equal(Time(animation, FighterMotions.BlownStop), Time(animation, FighterMotions.SandSmoke));
        }
        Assert.DoesNotContain(data.FindAnimation("Wait")!.Events, e => e.Name == FighterMotions.AttackHit);
    }

    /// <summary>
    /// Each row gives a motion, the second at which it is posed, the expected x of the shadow point
    /// and the expected y of the lowest corner. Backward travel is positive because the unmirrored
    /// figure faces -x.
    /// </summary>
    [Theory]
    [InlineData("Wait", 0f, 0f, 0f)]
    [InlineData("MoveForward_Dash", 0.5f, 0f, 0f)]
    [InlineData("MoveBack_Short", 0.35f, 60f, 0f)]
    [InlineData("Damage_Blown", 1.2f, 260f, -20f)]
    public void The_figure_stands_or_lies_on_the_ground_and_steps_back_carry_the_shadow_point_with_the_hips_while_forward_ones_march_on_the_spot(string motion, float time, float travelled, float lowest)
    {
        var skeleton = Posed("vorn", motion, time);
        var quads = new List<SkeletonQuad>();
        skeleton.CollectQuads(quads);
        // The corners of the posed quads bound the drawn figure, so their lowest and highest y
        // stand for its feet and head.
        var corners = quads.SelectMany(q => Enumerable.Range(0, 4).Select(i => q.Corners[i])).ToList();

        Assert.Equal(travelled, skeleton.FindBone("ShadowPoint")!.WorldX, 2);
        // The lowest corner may lie 12 units either way: for Damage_Blown, expected at -20, that
        // allows -32 to -8.
        Assert.InRange(corners.Min(c => c.Y), lowest - 12f, lowest + 12f);
        // Height and body points are checked only for the upright pose, since a lying or moving
        // figure has other extents.
        if (motion == "Wait")
        {
            Assert.InRange(corners.Max(c => c.Y), 240f, 275f);
            Assert.InRange(skeleton.FindBone("FocusPoint")!.WorldY, 150f, 200f);
            // Not mirrored, the figure faces left: its blows land a reach before it, towards -x.
            Assert.InRange(skeleton.FindBone("Body")!.WorldX - skeleton.FindBone("HitEffectPosition")!.WorldX, FighterRig.BlowReach - 15f, FighterRig.BlowReach + 15f);
        }
    }

    [Fact]
    public void The_builder_gives_the_same_bytes_on_every_run_and_the_two_colour_sets_differ()
    {
        // The filter keeps the four files of vorn and vorn_2p, drawn by a second generator that
        // shares nothing with the cached assets but their input folder.
        var again = new FighterGenerator(MasterFolder()).Generate().Where(a => a.Path.Contains("/vorn", StringComparison.Ordinal)).ToList();

        Assert.All(again, a => Assert.Equal(SHA256.HashData(assets.Value[a.Path]), SHA256.HashData(a.Data)));
        var first = DecodePng(assets.Value["BattleCharacter/vorn/vorn.png"]);
        var second = DecodePng(assets.Value["BattleCharacter/vorn_2p/vorn_2p.png"]);
        // The torso's place in the atlas is the same for both colour sets, so one point can be
        // sampled in both textures.
        var torso = FighterArt.Torso.Center;
        Assert.Equal(1f, Pixel(first, torso).A);
        Assert.True(Pixel(first, torso).R > 0.6f && Pixel(second, torso).B > 0.6f, "vorn wears red, his second colour set blue");
    }

    [Fact]
    public void The_atlas_is_a_png_whose_pixels_are_the_painted_ones()
    {
        var look = FighterLooks.For("pilmo", secondColours: false);
        // Painting directly gives the pixels before PNG encoding, so equality with the decoded
        // file shows that writing it lost nothing.
        var painted = FighterArt.Paint(look, "pilmo.png");

        var decoded = DecodePng(assets.Value["BattleCharacter/pilmo/pilmo.png"]);

        Assert.Equal((FighterArt.Size, FighterArt.Size), (decoded.Width, decoded.Height));
        Assert.Equal(painted.Pixels, decoded.Pixels);
    }

    private static SkeletonData Load(string name)
    {
        var texture = DecodePng(assets.Value[FighterGenerator.TexturePath(name)]);
        // The reader asks for its texture by file name and gets null for any name but the
        // fighter's own atlas, so a skeleton naming another picture is not quietly given this one.
        return SkeletonJson.Read(assets.Value[FighterGenerator.SkeletonPath(name)], n => n == $"{name}.png" ? texture : null, name);
    }

    /// <summary>
    /// The order matters: the motion is set, advanced to the time, applied to the bones, and only
    /// then are world positions computed. Without the last step WorldX and WorldY would not reflect
    /// the pose.
    /// </summary>
    private static Skeleton Posed(string name, string motion, float time)
    {
        var data = Load(name);
        var skeleton = new Skeleton(data);
        var state = new AnimationState(data);
        state.SetAnimation(0, motion, loop: false);
        state.Update(time);
        state.Apply(skeleton);
        skeleton.UpdateWorldTransform();
        return skeleton;
    }

    /// <summary>
    /// Asserts that the event occurs exactly once, so a motion that lacks it or repeats it fails
    /// here before any times are compared.
    /// </summary>
    private static float Time(SkeletonClip animation, string name) => Assert.Single(animation.Events, e => e.Name == name).Time;

    private static Color Pixel(Texture texture, System.Numerics.Vector2 at)
    {
        // The coordinates are cut to whole pixels, then turned into a byte offset of four per
        // pixel, row by row. In a texture 100 wide, the point (3, 2) starts at byte 812.
        var i = ((int)at.Y * texture.Width + (int)at.X) * 4;
        return Color.FromBytes(texture.Pixels[i], texture.Pixels[i + 1], texture.Pixels[i + 2], texture.Pixels[i + 3]);
    }

    /// <summary>Reads the 8-bit RGBA, unfiltered PNG the builder writes: checks the signature and header, inflates the image data.</summary>
    private static Texture DecodePng(byte[] png)
    {
        Assert.Equal([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A], png[..8]);
        int width = 0, height = 0;
        using var data = new MemoryStream();
        for (var at = 8; at < png.Length;)
        {
            // A chunk is a big-endian length, a four-letter type, the body and a four-byte
            // checksum, which makes 12 bytes beyond the body. The 13-byte IHDR at offset 8 thus
            // puts the next chunk at 33.
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(png, at + 4, 4);
            var body = png.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                (width, height) = (BinaryPrimitives.ReadInt32BigEndian(body), BinaryPrimitives.ReadInt32BigEndian(body[4..]));
                // Bit depth 8 and colour type 6 mean four bytes per pixel, which the row
                // arithmetic below relies on.
                Assert.Equal((8, 6), (body[8], body[9]));
            }
            else if (type == "IDAT")
            {
                // The image data may be split over several IDAT chunks that form one zlib stream,
                // so they are joined before inflating.
                data.Write(body);
            }
            at += 12 + length;
        }
        // Writing left the position at the end, and without this rewind the inflater would find no
        // data.
        data.Position = 0;
        using var inflated = new MemoryStream();
        using (var zlib = new ZLibStream(data, CompressionMode.Decompress))
        {
            zlib.CopyTo(inflated);
        }
        var rows = inflated.ToArray();
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            // Each inflated row starts with a filter byte, and 0 means the pixels are stored as
            // they are. For a width of 2 a row takes 9 bytes, so row 1 has its filter at 9 and its
            // pixels from 10, copied to 8 in the result.
            Assert.Equal(0, rows[y * (width * 4 + 1)]);
            Array.Copy(rows, y * (width * 4 + 1) + 1, pixels, y * width * 4, width * 4);
        }
        return new Texture(width, height, pixels);
    }

    private static string MasterFolder()
    {
        // The master data is read from the source tree, so the search climbs from the test's
        // output folder to the one holding Client.slnx and throws when it passes the drive's root.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Client.slnx")))
            {
                return Path.Combine(dir.FullName, "server", "StandIn", "data", "master");
            }
        }
        throw new DirectoryNotFoundException("The repository root (Client.slnx) was not found above the test folder.");
    }
}
