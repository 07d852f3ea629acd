/*
 * Checks the tutorial's lecture pictures in two ways: by the pixels LecturePictureGenerator draws,
 * and by the words and numbers in the LecturePictures table. The pixel tests share one lazily
 * generated set of assets, decode a PNG from it and count bright pixels in fixed areas. The
 * wording tests pull text out of the game's layouts, talk script and start data with regular
 * expressions and compare it with the captions and readings, so a rewording on either side fails
 * here.
 */
using System.Text.RegularExpressions;
using AssetBuilder.Building;
using AssetBuilder.Drawing;
using AssetBuilder.Generators;
using Engine.Drawing;

namespace AssetBuilder.Tests;

public sealed class LecturePictureGeneratorTests
{
    /// <summary>
    /// The sample tables lie beside the test binaries; the layouts and scripts are read from the
    /// source tree through RepositoryFolder.Root().
    /// </summary>
    private static readonly string masterFolder = Path.Combine(AppContext.BaseDirectory, "master");

    /// <summary>
    /// Generated on first use and then shared by the test cases, since drawing the set for each one
    /// would repeat the work. ToDictionary throws if two assets have the same path.
    /// </summary>
    private static readonly Lazy<IReadOnlyDictionary<string, byte[]>> assets = new(() =>
        new LecturePictureGenerator(Context()).Generate().ToDictionary(a => a.Path, a => a.Data, StringComparer.Ordinal));

    /// <summary>Every picture the screens open, as the sample world lists them.</summary>
    private static readonly string[] pictureNames =
    [
        "TutorialCharacter01_01", "TutorialCharacter01_02", "TutorialCharacter02_01", "TutorialCharacter02_02",
        "TutorialCharacter03_01", "TutorialCharacter03_02", "TutorialSkill_01", "TutorialSkill_02", "TutorialSkill_03",
        "TutorialRankUp_01", "TutorialRankUp_02", "TutorialPVP_01", "TutorialPVP_02", "TutorialPVP_03",
        "TutorialResult_Item01", "TutorialResult_Item02", "TutorialResult_SkillPoint", "TutorialSyunsatu01_01",
        "TutorialSyunsatu01_02", "TutorialSyunsatu01_03", "TutorialSyunsatu01_04", "TutorialBattle02_Turn01",
        "TutorialBattle02_SkillBattle01", "TutorialBattle02_SkillBattle02", "TutorialBattle02_SkillBattle03",
        "TutorialBattle02_SkillBattle04", "TutorialBattle02_SkillStepup01", "TutorialBattle02_SkillStepup02",
    ];

    public static TheoryData<string> Names => new(pictureNames);

    /// <summary>
    /// Builds a new context on each call, so the repeat-run test does not reuse the one behind the
    /// shared assets. The null writer discards whatever Locate reports.
    /// </summary>
    private static ArtContext Context() => new(SampleWorld.Read(masterFolder), Lettering.Locate(TextWriter.Null));

    [Fact]
    public void Every_lecture_picture_is_made_at_its_asset_path_and_nothing_else()
    {
        // Both sides are sorted ordinally, so the order of generation does not matter, but a
        // missing or an extra picture does.
        var expected = pictureNames.Select(name => $"Tutorial/{name}.png").Order(StringComparer.Ordinal);

        Assert.Equal(expected, assets.Value.Keys.Order(StringComparer.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void A_picture_decodes_at_the_window_s_page_size_with_its_caption_painted_in(string name)
    {
        var texture = PngCodec.Decode(assets.Value[$"Tutorial/{name}.png"]);

        Assert.Equal((840, 472), (texture.Width, texture.Height));
        // The caption band lies below the scene panel: its light text stands out from the dark ground.
        var light = 0;
        // Rows 352 to 439 across 840 columns make 73920 pixels. Fewer than 400 light ones would
        // mean the caption is absent, more than 40000 that the ground itself is light.
        for (var y = 352; y < 440; y++)
        {
            for (var x = 0; x < texture.Width; x++)
            {
                var i = ((y * texture.Width) + x) * 4;
                // Here all three channels must pass 200, so only near-white text counts; Bright is
                // looser and accepts one strong channel.
                light += texture.Pixels[i] > 200 && texture.Pixels[i + 1] > 200 && texture.Pixels[i + 2] > 200 ? 1 : 0;
            }
        }
        Assert.InRange(light, 400, 40000);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void A_picture_leaves_the_page_number_to_its_window(string name)
    {
        // The area searched below covers x 760 to 839 and y 10 to 63, at Bright's default
        // threshold of 150. If the generator painted a page number there, the count would rise
        // above zero.
        var texture = PngCodec.Decode(assets.Value[$"Tutorial/{name}.png"]);

        // Beside the title, right of its rule's end, lies only the dark ground.
        Assert.Equal(0, Bright(texture, x: 760, y: 10, width: 80, height: 54));
    }

    [Fact]
    public void The_cost_lecture_raises_the_highest_cost_card_of_its_row()
    {
        var texture = PngCodec.Decode(assets.Value["Tutorial/TutorialBattle02_SkillBattle02.png"]);

        // The four cards, costs 2 to 5 from left to right, stand 40 below the scene's top; the marked one is lifted
        // into the band above them.
        var lifted = Enumerable.Range(0, 4).Where(card => Bright(texture, x: 120 + (card * 160), y: 112, width: 120, height: 10, threshold: 120) > 0);
        // The searched strips start at x 120, 280, 440 and 600, ten rows high from y 112. Only
        // index 3, the strip at 600, may hold bright pixels: that is the card of cost 5.
        Assert.Equal([3], lifted);
    }

    [Fact]
    public void The_same_bytes_come_out_on_every_run()
    {
        // A second generator with its own context redraws the first three assets, which are
        // compared byte for byte with the shared set.
        var again = new LecturePictureGenerator(Context()).Generate().Take(3).ToArray();

        Assert.All(again, asset => Assert.Equal(assets.Value[asset.Path], asset.Data));
    }

    [Fact]
    public void Each_lecture_s_pages_are_numbered_one_to_its_count()
    {
        // The key is the name up to its last underscore plus the page count: TutorialSkill_01 with
        // 3 pages gives "TutorialSkill3". The count separates lectures that share a prefix but
        // differ in length. It also means that pages of one lecture disagreeing on the count split
        // into groups too small to hold 1 to that count, which fails the test.
        var lectures = LecturePictures.All.GroupBy(picture => picture.Name[..picture.Name.LastIndexOf('_')] + picture.Pages);

        // Pages is part of the key, so the first picture's value holds for the whole group. A gap
        // or a repeated page number breaks the match with the range.
        Assert.All(lectures, pages => Assert.Equal(Enumerable.Range(1, pages.First().Pages), pages.Select(page => page.Page).Order()));
    }

    [Fact]
    public void The_abilities_lecture_names_the_five_abilities_as_the_fighter_screen_s_status_rows_do()
    {
        var rows = File.ReadAllText(Path.Combine(RepositoryFolder.Root(), "src", "Game", "CharacterScene", "CharacterStatusViewer.prefab.yaml"));
        // For each row the pattern finds its "- name:" line, skips as few lines as possible to the
        // next Text entry and captures the content up to a comma or closing brace. Renaming a row
        // or moving its text ahead of the name changes what is captured.
        var screen = new[] { "HitPoint", "Attack", "Defense", "Speed", "Mind" }
            .Select(row => Regex.Match(rows, $@"- name: {row}\n(?:.*\n)*?\s+- Text: {{content: ([^,}}]+)").Groups[1].Value)
            .ToArray();
        var caption = LecturePictures.All.Single(picture => picture.Name == "TutorialCharacter01_01").Caption;

        // The order counts as well as the words: StatNames must run from HitPoint to Mind as
        // listed above, and the caption must open with the same names joined by "・".
        Assert.Equal(screen, LecturePictureGenerator.StatNames);
        Assert.StartsWith(string.Join("・", screen) + "の", caption, StringComparison.Ordinal);
    }

    [Fact]
    public void The_level_up_lecture_names_what_a_level_up_takes_as_the_level_up_panel_and_the_talk_do()
    {
        // The panel counts the build-up points still to spend; the talk sends the player on once the materials are there.
        var panel = File.ReadAllText(Path.Combine(RepositoryFolder.Root(), "src", "Game", "CharacterScene", "LevelUpViewer.prefab.yaml"));
        // \w matches Japanese letters in .NET, so "残り強化ポイント" yields "強化ポイント", without the leading
        // "残り".
        var points = Regex.Match(panel, @"content: 残り(\w+ポイント)").Groups[1].Value;
        var talk = File.ReadAllText(Path.Combine(RepositoryFolder.Root(), "server", "StandIn", "data", "web", "talkscript", "Tutorial", "Msg_10000041.txt"));
        // Captures the word between the chara_limit_03 marker and "がそろっている" in the talk script.
        var materials = Regex.Match(talk, @"chara_limit_03 (\w+)がそろっている").Groups[1].Value;
        var caption = LecturePictures.All.Single(picture => picture.Name == "TutorialCharacter03_01").Caption;

        // The captured words are pinned first, so a pattern that stops matching fails here instead
        // of weakening the caption checks that are built from them.
        Assert.Equal(("強化ポイント", "素材"), (points, materials));
        Assert.Contains(points + "を使い切", caption, StringComparison.Ordinal);
        Assert.Contains(materials + "をそろえる", caption, StringComparison.Ordinal);
    }

    /// <summary>
    /// The gauge lectures whose picture reads a number the game shows: the picture, the control that writes it (its
    /// file and the object holding its word) and the number (the rank the first rank-up reaches, in the rank table; the
    /// level the lecture fighter starts at, in the new player's start).
    /// </summary>
    public static TheoryData<string, string, string, string> Readings => new()
    {
        { "TutorialRankUp_01", "src/Game/Common/UserRankControl.prefab.yaml", "Rank", FirstRankUp() },
        { "TutorialCharacter03_01", "src/Game/CharacterScene/CharacterStatusViewer.prefab.yaml", "Level", LectureFighterLevel() },
    };

    [Theory]
    [MemberData(nameof(Readings))]
    public void A_gauge_lecture_reads_the_number_the_game_shows_in_the_word_of_the_control_writing_it(string name, string control, string part, string number)
    {
        var file = File.ReadAllText(Path.Combine(RepositoryFolder.Root(), control));
        // The same lookup as for the status rows: the first Text content after the named part is
        // the word the game shows beside the number.
        var word = Regex.Match(file, $@"- name: {part}\n(?:.*\n)*?\s+- Text: \{{content: ([^,}}]+)").Groups[1].Value;
        var lecture = LecturePictures.All.Single(picture => picture.Name == name);

        Assert.Equal(LectureScene.Gauge, lecture.Scene);
        Assert.Equal(0, lecture.Marked);
        // Word and number are joined by one space, so a change to the layout's label or to the
        // game's data requires the same change in the lecture's reading.
        Assert.Equal($"{word} {number}", lecture.Reading);
    }

    /// <summary>
    /// Sorts the levels and takes the second lowest, so the order of the table's rows is
    /// irrelevant: levels 3, 1, 2 give "2". A table with fewer than two rows throws.
    /// </summary>
    private static string FirstRankUp() =>
        MasterRows.Read(masterFolder, "MstUserRank").Rows.Select(row => MasterRows.Number(row, "mur_level")).Order().ElementAt(1).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Takes the digits as text from the entry of character 100001. The pattern needs level to
    /// follow character_id directly, with this exact spacing.
    /// </summary>
    private static string LectureFighterLevel() =>
        Regex.Match(File.ReadAllText(Path.Combine(RepositoryFolder.Root(), "server", "StandIn", "data", "player_start.yaml")), @"character_id: 100001, level: (\d+)").Groups[1].Value;

    /// <summary>The pixels of the area with a channel above the threshold.</summary>
    private static int Bright(Texture texture, int x, int y, int width, int height, int threshold = 150)
    {
        var count = 0;
        for (var row = y; row < y + height; row++)
        {
            // Columns are cut off at the right edge, but rows are not, so a caller must keep y +
            // height within the picture.
            for (var column = x; column < Math.Min(texture.Width, x + width); column++)
            {
                var i = ((row * texture.Width) + column) * 4;
                // The strongest channel decides, so a saturated colour counts as bright: (0, 0,
                // 160) passes a threshold of 150.
                count += Math.Max(texture.Pixels[i], Math.Max(texture.Pixels[i + 1], texture.Pixels[i + 2])) > threshold ? 1 : 0;
            }
        }
        return count;
    }
}
