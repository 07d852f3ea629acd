/*
 * Runs the picture generators on the sample master data and checks that the paths the game asks
 * for are drawn, with the right sizes, colours and transparency. Most tests follow one path:
 * Context reads the world, a generator turns it into assets, and these are keyed by path and,
 * where pixels matter, decoded by PngCodec. Expected paths come from AssetPathGetting or from the
 * picture lists, so they follow the naming the client uses. Where a check runs over a list from
 * the master data, a fixed id or name is often asserted too, because Assert.All passes on an empty
 * list.
 */
using AssetBuilder.Building;
using AssetBuilder.Drawing;
using AssetBuilder.Fighters;
using AssetBuilder.Generators;
using Engine.Drawing;
using Orvik.AssetManagement;

namespace AssetBuilder.Tests;

public sealed class GeneratorTests
{
    private static readonly string masterFolder = Path.Combine(AppContext.BaseDirectory, "master");

    /// <summary>
    /// Each call reads the world and finds the lettering anew, so two contexts share no state. The
    /// null writer swallows whatever would be reported on the way.
    /// </summary>
    private static ArtContext Context() => new(SampleWorld.Read(masterFolder), Lettering.Locate(TextWriter.Null));

    [Fact]
    public void A_family_draws_the_same_bytes_on_every_run()
    {
        // Each generator gets its own context, so a result that hung on state left by the first
        // run would show as a difference.
        var first = new ItemIconGenerator(Context()).Generate().ToList();
        var second = new ItemIconGenerator(Context()).Generate().ToList();

        // Paths are compared in the order drawn, and this must come first: Zip stops at the
        // shorter list and would hide a missing asset.
        Assert.Equal(first.Select(a => a.Path), second.Select(a => a.Path));
        Assert.All(first.Zip(second), pair => Assert.Equal(pair.First.Data, pair.Second.Data));
    }

    [Fact]
    public void Every_item_and_every_icon_the_settings_name_gets_a_picture()
    {
        var context = Context();
        var paths = new ItemIconGenerator(context).Generate().Select(a => a.Path).ToHashSet();

        // These ids are looked up directly, apart from the master's item list, so they must be
        // drawn whether or not that list holds them.
        Assert.Contains(AssetPathGetting.GetItemIcon(9999999), paths);
        Assert.Contains(AssetPathGetting.GetItemIcon(5102001), paths);
        Assert.Contains(AssetPathGetting.GetItemIcon(9000014), paths);
        Assert.All(context.World.Items, item => Assert.Contains(AssetPathGetting.GetItemIcon(item.Id), paths));
    }

    [Fact]
    public void Every_card_of_the_master_gets_its_cut_in_name_plate_icon_illustration_and_line_arts()
    {
        var context = Context();
        var paths = new CardArtGenerator(context).Generate().Select(a => a.Path).ToHashSet();

        Assert.Contains(context.World.Cards, card => card.Id == 101009);
        // At least one card must have a single high-rarity cut-in, or the check below might never
        // meet that kind of path.
        Assert.Contains(context.World.Cards, card => card.Rarity == 3 && card.HighRarityCutIns.Count == 1);
        // The first set must lie wholly within the drawn paths, and extra drawings are allowed. A
        // card without high-rarity cut-ins needs just the four pictures named by its image id.
        Assert.All(context.World.Cards, card => Assert.Superset(
            new HashSet<string>(card.HighRarityCutIns.Select(AssetPathGetting.GetHighRaritySkillCutin))
            {
                AssetPathGetting.GetSkillCutinOf(card.ImageId), AssetPathGetting.GetSkillCutinNameOf(card.ImageId),
                AssetPathGetting.GetSkillIconOf(card.ImageId), AssetPathGetting.GetCollectionSkillImageOf(card.ImageId),
            },
            paths));
    }

    [Fact]
    public void Collection_illustrations_come_upright_and_wide_and_every_fighter_has_a_medium_picture()
    {
        var context = Context();
        var cards = new CardArtGenerator(context).Generate().Where(a => a.Path.StartsWith("Collection/", StringComparison.Ordinal)).ToDictionary(a => a.Path, a => PngCodec.Decode(a.Data));
        var medium = new FighterIconGenerator(context).Generate().Select(a => a.Path).ToHashSet();

        // The two cards stand for the two formats: one illustration is upright, the other has the
        // same sides swapped.
        Assert.Equal((256, 352), Size(cards[AssetPathGetting.GetCollectionSkillImageOf("101001")]));
        Assert.Equal((352, 256), Size(cards[AssetPathGetting.GetCollectionSkillImageOf("101008")]));
        // A fighter with an empty skeleton name has nothing to name a picture by and is left out.
        Assert.All(context.World.Fighters.Where(f => f.Skeleton.Length > 0), f => Assert.Contains(AssetPathGetting.GetCharacterTextureMedium(f.Skeleton), medium));
        // Assert.Single also fails if the generator draws a second picture.
        var notObtained = Assert.Single(new CollectionArtGenerator(context).Generate());
        Assert.Equal((AssetPathGetting.CollectionNotObtained, (128, 128)), (notObtained.Path, Size(PngCodec.Decode(notObtained.Data))));
    }

    [Fact]
    public void The_battle_effects_get_every_picture_they_name_and_each_digit_set_its_own_colour()
    {
        var pictures = new BattleEffectArtGenerator(Context()).Generate().ToDictionary(a => a.Path, a => PngCodec.Decode(a.Data));

        Assert.Equal(BattleEffectPictures.All().Order(StringComparer.Ordinal), pictures.Keys.Order(StringComparer.Ordinal));
        var red = pictures[BattleEffectPictures.Digit("Red", 3)];
        var blue = pictures[BattleEffectPictures.Digit("Blue", 3)];
        // With equal sizes asserted first, the pixel difference that follows must come from the
        // drawing itself, not from the array length.
        Assert.Equal((red.Width, red.Height), (blue.Width, blue.Height));
        Assert.NotEqual(red.Pixels, blue.Pixels);
        // There must be as many Knock_ pictures as there are weights, so raising the count without
        // drawing the new one fails.
        Assert.Equal(BattleEffectPictures.Weights, pictures.Keys.Count(static path => path.Contains("/Knock_", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("Red")]
    [InlineData("Blue")]
    public void A_damage_digit_has_a_pale_rim_so_it_reads_over_the_night_blue_stage(string set)
    {
        var pictures = new BattleEffectArtGenerator(Context()).Generate().ToDictionary(a => a.Path, a => PngCodec.Decode(a.Data));

        foreach (var number in new[] { 0, 5, 8 })
        {
            var digit = pictures[BattleEffectPictures.Digit(set, number)];
            // The rim: every opaque pixel beside a see-through one.
            var rim = new List<float>();
            // The outermost rows and columns are skipped because each pixel is compared with its
            // four neighbours, which must exist.
            for (var y = 1; y < digit.Height - 1; y++)
            {
                for (var x = 1; x < digit.Width - 1; x++)
                {
                    // Only a hard step counts as rim: alpha above 200 directly beside alpha below
                    // 20. A pixel of 255 next to one of 100 is not collected.
                    if (Alpha(digit, x, y) > 200 && (Alpha(digit, x + 1, y) < 20 || Alpha(digit, x - 1, y) < 20 || Alpha(digit, x, y + 1) < 20 || Alpha(digit, x, y - 1) < 20))
                    {
                        var i = ((y * digit.Width) + x) * 4;
                        // Brightness is the plain mean of red, green and blue, so 240, 210 and 180
                        // give 210, above the limit of 180.
                        rim.Add((digit.Pixels[i] + digit.Pixels[i + 1] + digit.Pixels[i + 2]) / 3f);
                    }
                }
            }
            // Average throws on an empty list, so this check first gives a clearer failure when no
            // rim was found.
            Assert.NotEmpty(rim);
            Assert.True(rim.Average() > 180f, $"{set} {number}: the digit's rim averages {rim.Average():0} of 255, too dark for the stage behind it.");
        }
    }

    [Fact]
    public void The_cut_ins_get_every_picture_they_name_and_each_attribute_its_own_flare()
    {
        var pictures = new BattleCutinArtGenerator(Context()).Generate().ToDictionary(a => a.Path, a => PngCodec.Decode(a.Data));

        Assert.Equal(BattleCutinPictures.All().Order(StringComparer.Ordinal), pictures.Keys.Order(StringComparer.Ordinal));
        var flares = Enumerable.Range(0, BattleCutinPictures.Attributes).Select(attribute => pictures[BattleCutinPictures.Attribute(attribute)].Pixels).ToList();
        // Arrays compare by reference, so the pixels are turned into hex text for Distinct to tell
        // equal pictures apart from different ones.
        Assert.Equal(flares.Count, flares.Select(Convert.ToHexString).Distinct(StringComparer.Ordinal).Count());
        Assert.Equal((72, 72), (pictures[BattleCutinPictures.DropIconSkill].Width, pictures[BattleCutinPictures.DropIconSkill].Height));
    }

    [Fact]
    public void The_versus_screen_finds_a_name_for_every_fighter_and_its_stock_enemies()
    {
        var context = Context();
        var pictures = new FighterNameGenerator(context).Generate().ToDictionary(a => a.Path, a => a.Data);

        // Besides the fighters' ids, two names that stand for stock enemies are asked for. A name
        // without a picture fails at the dictionary lookup in the loop.
        foreach (var name in context.World.Fighters.Select(f => AssetPathGetting.GetVSCharacterName(f.Id)).Append(AssetPathGetting.GetVSCharacterName("Mob_001")).Append(AssetPathGetting.GetVSCharacterName("敵の名前")))
        {
            var texture = PngCodec.Decode(pictures[name]);
            Assert.Equal((400, 90), (texture.Width, texture.Height));
        }
    }

    [Fact]
    public void Every_story_and_event_stage_s_enemy_has_its_versus_name_plate()
    {
        var pictures = new FighterNameGenerator(Context()).Generate().Select(a => a.Path).ToHashSet();
        // The enemy names are taken from the stage files as text: the pattern captures what stands
        // between the quotes after mob_image. An empty value does not match, since at least one
        // character is needed.
        var mobs = new[] { "story.yaml", "events.yaml" }
            .SelectMany(file => System.Text.RegularExpressions.Regex.Matches(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "stages", file)), "mob_image: \"([^\"]+)\""))
            .Select(match => match.Groups[1].Value)
            .ToHashSet();

        // Guards against the pattern or the files changing so that nothing matches, which would
        // let the next check pass on an empty set.
        Assert.Contains("bousouzoku", mobs);
        Assert.All(mobs, mob => Assert.Contains(AssetPathGetting.GetVSCharacterName(mob), pictures));
    }

    [Fact]
    public void No_enemy_wears_the_colour_of_the_players_fighter_of_the_same_number()
    {
        var fighters = Context().World.Fighters.Select(f => f.Id).ToHashSet();
        // Integer division keeps the ids from 100000 to 199999, and each is paired with the id
        // 100000 higher if that exists too. So 100001 is compared with 200001.
        var pairs = fighters.Where(id => id / 100000 == 1 && fighters.Contains(id + 100000)).ToList();

        Assert.Contains(100001, pairs);
        Assert.All(pairs, id => Assert.NotEqual(Palette.FighterHue(id), Palette.FighterHue(id + 100000)));
    }

    [Fact]
    public void The_story_map_finds_a_boss_button_lit_and_unlit_for_every_skeleton_and_a_stage_figure_for_every_fighter()
    {
        var context = Context();
        var pictures = new StoryIconGenerator(context).Generate().ToDictionary(a => a.Path, a => a.Data);

        // Several costumes may share a skeleton, and Distinct keeps the count below from including
        // it twice.
        var skeletons = context.World.Costumes.Select(costume => costume.Skeleton).Distinct().ToList();
        Assert.Contains("vorn", skeletons);
        // Two buttons per skeleton and one figure per fighter make up the exact total, so a
        // surplus picture fails as well.
        Assert.Equal((2 * skeletons.Count) + context.World.Fighters.Count, pictures.Count);
        foreach (var skeleton in skeletons)
        {
            var lit = PngCodec.Decode(pictures[AssetPathGetting.GetStoryCharacterOn(skeleton)]);
            var unlit = PngCodec.Decode(pictures[AssetPathGetting.GetStoryCharacterOff(skeleton)]);
            Assert.Equal((176, 176), (lit.Width, lit.Height));
            Assert.NotEqual(lit.Pixels, unlit.Pixels);
        }
        Assert.All(context.World.Fighters, fighter => Assert.Contains(AssetPathGetting.GetStoryStageCharacter(fighter.Id), pictures.Keys));
    }

    [Fact]
    public void Every_versus_body_wears_the_jacket_colour_its_side_fights_in()
    {
        var context = Context();
        var pictures = new VersusPictureGenerator(context).Generate().ToDictionary(a => a.Path, a => PngCodec.Decode(a.Data));
        // Pictures without a name and heads are left out, leaving the bodies, each paired with the
        // skeleton whose look it should wear.
        var bodies = context.World.Costumes
            .SelectMany(costume => costume.Versus.Where(v => v.Name.Length > 0 && !v.IsHead).Select(picture => (costume.Skeleton, Picture: picture)))
            .ToList();
        // Ensures that a second-player body is among those checked, so the colour choice is tried
        // for that side.
        Assert.Contains(bodies, body => body.Skeleton == "vorn" && body.Picture.IsSecondPlayer);

        // Mid-chest, between the stripe and the arms: the jacket halfway down its shading, 0.7 of the colour + 0.1.
        static Engine.Color Chest(Engine.Color top) => new((top.R * 0.7f) + 0.1f, (top.G * 0.7f) + 0.1f, (top.B * 0.7f) + 0.1f);
        // The distance adds the differences of the three colour channels and ignores alpha, so
        // being off by 0.02 in each gives 0.06, which already fails the limit below.
        static float Distance(Engine.Color a, Engine.Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B);
        Assert.All(bodies, body =>
        {
            var texture = pictures[AssetPathGetting.GetVSCharacterBody(body.Picture.Name)];
            // Samples row 210 in the middle column. The offset is four bytes per pixel, so it
            // follows the texture's width.
            var i = ((210 * texture.Width) + (texture.Width / 2)) * 4;
            var chest = Engine.Color.FromBytes(texture.Pixels[i], texture.Pixels[i + 1], texture.Pixels[i + 2], texture.Pixels[i + 3]);
            var own = Chest(FighterLooks.For(body.Skeleton, body.Picture.IsSecondPlayer).Top);
            var other = Chest(FighterLooks.For(body.Skeleton, !body.Picture.IsSecondPlayer).Top);
            // The chest must be close to its own side's colour and also strictly closer to it than
            // to the other's. A fighter whose two sides shared one jacket colour would fail here.
            Assert.True(Distance(chest, own) < 0.06f && Distance(chest, own) < Distance(chest, other), $"{body.Picture.Name}: {chest}, its side's jacket {own}, the other side's {other}");
        });
    }

    [Fact]
    public void Every_versus_head_is_a_round_medallion_whole_to_its_lower_rim_and_clear_in_its_corners()
    {
        var context = Context();
        var heads = new VersusPictureGenerator(context).Generate()
            .Where(a => a.Path.StartsWith("VSCharacterHead/", StringComparison.Ordinal))
            .Select(a => (a.Path, Picture: PngCodec.Decode(a.Data)))
            .ToList();
        Assert.NotEmpty(heads);
        Assert.All(heads, head =>
        {
            // The picture is taken to be square: the width also serves as the height for the
            // corners and for the two rim samples.
            var (size, last) = (head.Picture.Width, head.Picture.Width - 1);
            Assert.All(new[] { (0, 0), (last, 0), (0, last), (last, last) }, corner => Assert.Equal(0, Alpha(head.Picture, corner.Item1, corner.Item2)));
            // Just inside the disc's lowest point, where a bust cut off by the picture's edge would end.
            Assert.True(Alpha(head.Picture, size / 2, size - 14) == 255, head.Path);
            // Ten pixels lower the disc must no longer be fully opaque, so its lower edge lies
            // between the two samples.
            Assert.True(Alpha(head.Picture, size / 2, size - 4) < 255, head.Path);
        });
    }

    [Fact]
    public void A_rounded_panel_is_opaque_inside_clear_outside_and_smooth_at_its_edge()
    {
        var picture = new Picture(40, 20);
        picture.FillRoundedRect(0, 0, 40, 20, 8, Paint.Solid(Palette.Gold));
        var pixels = picture.ToTexture("panel").Pixels;
        // The local function works on the raw array, with the panel's width of 40 written in, so
        // it must change along with the picture's size.
        byte Alpha(int x, int y) => pixels[(((y * 40) + x) * 4) + 3];

        Assert.Equal(255, Alpha(20, 10));
        Assert.Equal(0, Alpha(0, 0));
        // The corner arc has its centre at (8, 8) and radius 8. The middle of pixel (3, 1) lies
        // about 7.9 from it, so the edge crosses that pixel and its alpha must be partial. The
        // middle of (0, 0) lies about 10.6 away, wholly outside.
        Assert.InRange(Alpha(3, 1), 1, 254);
    }

    [Fact]
    public void A_league_picture_s_shine_keeps_inside_its_rounded_gold_frame_and_the_list_has_both_name_frames()
    {
        var pictures = new BannerGenerator(Context()).Generate().ToDictionary(a => a.Path, a => PngCodec.Decode(a.Data));

        // Ten leagues with two pictures each make twenty paths, and a missing one fails at the
        // lookup.
        foreach (var path in Enumerable.Range(1, 10).SelectMany(league => new[] { AssetPathGetting.GetPVPLeagueImage(league), AssetPathGetting.GetPVPLeagueListImage(league) }))
        {
            var picture = pictures[path];
            var (right, bottom) = (picture.Width - 1, picture.Height - 1);
            // Beyond the rounded corners, where the shine once showed as a square's corner.
            Assert.All(new[] { (0, 0), (right, 0), (right - 1, 2), (2, 2), (0, bottom) }, corner => Assert.True(Alpha(picture, corner.Item1, corner.Item2) == 0, $"{path} at {corner}"));
        }
        // The first name frame is the lit one and the second the unlit one, and both must exist
        // and differ.
        var (lit, unlit) = (pictures[AssetPathGetting.PVPLeagueNameFrames[0]], pictures[AssetPathGetting.PVPLeagueNameFrames[1]]);
        Assert.Equal((200, 56), Size(lit));
        Assert.NotEqual(lit.Pixels, unlit.Pixels);
    }

    private static (int Width, int Height) Size(Texture picture) => (picture.Width, picture.Height);

    /// <summary>
    /// Alpha is the last of a pixel's four bytes, hence the 3 added to the row-by-row offset.
    /// </summary>
    private static byte Alpha(Texture picture, int x, int y) => picture.Pixels[(((y * picture.Width) + x) * 4) + 3];
}
