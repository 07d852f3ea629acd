/*
 * Checks how a server answer is turned into the scene context's card, fighter and comic lists, and
 * which pictures are chosen to load first. No screen is opened: the tests build records or call
 * Read on a fresh context directly. The constructor sets up the only cards and fighter the masters
 * know, because Read refuses an answer that names others.
 */
using Common;
using Common.Data;
using Data.Master;
using Navigation;
using WebAPI;

namespace Game.Tests.Collection;

public sealed class CollectionRecordsTests : WorldTest
{
    public CollectionRecordsTests()
    {
        // Clearing first leaves exactly cards 1 to 3 and fighter 100001, so ids such as 99 and 42
        // are certain to be unknown in the refusal cases.
        SkillBaseMaster.Manager.Clear();
        CharacterInfoMaster.Manager.Clear();
        foreach (var id in new[] { 1, 2, 3 })
        {
            SkillBaseMaster.Manager.Add(new SkillBaseMaster { SkillID = id, ImageID = $"i{id}" });
        }
        CharacterInfoMaster.Manager.Add(new CharacterInfoMaster { CharacterID = 100001, ResourceID1 = "vorn" });
    }

    [Fact]
    public void Map_keys_read_as_numbers_order_the_lists_and_comics_stay_as_sent()
    {
        var context = Read(new()
        {
            skill_collection = new() { ["7"] = Card(1), ["10"] = Card(2), ["2"] = Card(3) },
            character_collection = new() { ["10"] = new() { character_id = 100001, status = 1 }, ["9"] = new() },
            comic_collection = new() { ["5"] = new() { comic_id = 50 }, ["1"] = new() { comic_id = 10, new_flg = 1 } },
        });

        // Compared as text, "10" would come before "2" and "9"; compared as numbers it comes last.
        // The empty fighter entry under "9" is accepted, since fighter 0 means unrevealed and
        // needs no master row.
        Assert.Equal([2, 7, 10], context.SkillList.Select(s => s.CollectionID));
        Assert.Equal([9, 10], context.CharacterList.Select(c => c.CollectionID));
        // Comics keep 5 before 1, and the first one's absent new flag reads as 0.
        Assert.Equal([(5, 50, 0), (1, 10, 1)], context.ComicList.Select(c => (c.CollectionID, c.ComicID, c.NewFlg)));
    }

    /// <summary>
    /// The flag counts only with status 1. Statuses 0 and 2 give 0 even with the flag set, and
    /// status 3 with no flag gives 0 instead of failing.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(2, 1, 0)]
    [InlineData(0, 1, 0)]
    [InlineData(3, null, 0)]
    public void Only_an_owned_card_is_new(int status, int? newFlg, int expected) =>
        Assert.Equal(expected, new SkillCollection(1, new() { skill_id = 1, status = status, new_flg = newFlg }).NewFlg);

    [Fact]
    public void A_profile_keeps_its_order_and_turns_line_marks_into_breaks()
    {
        var fighter = new CharacterCollection(3, new()
        {
            character_id = 100001, status = 2,
            profile = new() { ["b"] = new() { title = "体格", text = "身長[n]体重" }, ["a"] = new() { title = "出身", text = "北" } },
        });

        // "b" stays ahead of "a", so the entries are not sorted by key, and the mark [n] becomes a
        // line break.
        Assert.Equal([("体格", "身長\n体重"), ("出身", "北")], fighter.Profile.Values.Select(p => (p.Title, p.Text)));
        // An entry without a profile gives an empty collection, not null, so callers can enumerate
        // it freely.
        Assert.Empty(new CharacterCollection(4, new() { character_id = 100001 }).Profile);
    }

    /// <summary>
    /// Each case breaks a single rule in an otherwise acceptable answer. An empty map is allowed
    /// but a missing one is not, and keys must be plain digits, so "-7" is refused although it
    /// would parse as a number. Comic keys are held to this too, even though comics are not sorted.
    /// </summary>
    public static TheoryData<string, GetCollectionList.ResponseParams> Broken() => new()
    {
        { "no card map", new() { character_collection = [], comic_collection = [] } },
        { "no fighter map", new() { skill_collection = [], comic_collection = [] } },
        { "no comic map", new() { skill_collection = [], character_collection = [] } },
        { "a key in words", new() { skill_collection = new() { ["seven"] = Card(1) }, character_collection = [], comic_collection = [] } },
        { "a signed key", new() { skill_collection = new() { ["-7"] = Card(1) }, character_collection = [], comic_collection = [] } },
        { "a card without its id", new() { skill_collection = new() { ["1"] = new() { status = 0 } }, character_collection = [], comic_collection = [] } },
        { "an owned card without its new flag", new() { skill_collection = new() { ["1"] = new() { skill_id = 1, status = 1 } }, character_collection = [], comic_collection = [] } },
        { "a card the masters lack", new() { skill_collection = new() { ["1"] = Card(99) }, character_collection = [], comic_collection = [] } },
        { "a fighter the masters lack", new() { skill_collection = [], character_collection = new() { ["1"] = new() { character_id = 42 } }, comic_collection = [] } },
        { "a malformed comic key", new() { skill_collection = [], character_collection = [], comic_collection = new() { ["x"] = new() } } },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_answer_is_refused_whole(string what, GetCollectionList.ResponseParams answer)
    {
        var context = new CollectionSceneContext();

        Assert.Throws<InvalidDataException>(() => context.Read(answer));
        // After the refusal the card list must hold nothing. The case's description is passed as
        // the message, so a failure names the case.
        Assert.True(context.SkillList.Count == 0, what);
    }

    [Theory]
    [InlineData(40, 40)]
    [InlineData(45, 45)]
    [InlineData(100, 45)]
    public void The_first_pictures_are_the_first_30_and_last_15_cards_each_once(int cards, int expected)
    {
        // Card ids here cycle through 1 to 3, so however long the list is, only three icons are
        // distinct. With the two further paths that makes the 5 expected below.
        var list = Enumerable.Range(1, cards).Select(i => new SkillCollection { CollectionID = i, SkillID = 1 + (i % 3), CharacterID = 100001 }).ToList();
        var distinct = Enumerable.Range(1, cards).Select(i => new SkillCollection { CollectionID = i, SkillID = i, CharacterID = 100001 }).ToList();
        // Starts at 4 because the constructor already added 1 to 3. Every id up to the card count
        // then has a master row.
        foreach (var id in Enumerable.Range(4, cards))
        {
            SkillBaseMaster.Manager.Add(new SkillBaseMaster { SkillID = id, ImageID = $"i{id}" });
        }

        var paths = CollectionPictures.FirstCards(distinct).ToList();

        // The 2 are the paths beyond the card icons. All cards name the same fighter, so this part
        // doesn't grow with the list: 45 cards give 47 paths.
        Assert.Equal(expected + 2, paths.Count);
        Assert.Equal(paths.Count, paths.Distinct().Count());
        Assert.Equal(5, CollectionPictures.FirstCards(list).Count());
        // Only the 100-card case leaves a gap between the two ranges. Card 31 is the first one
        // left out and card 86, 100 - 15 + 1, the first of the last fifteen.
        if (cards == 100)
        {
            Assert.DoesNotContain(CommonMenuSkillIcon.IconPath(31), paths);
            Assert.Contains(CommonMenuSkillIcon.IconPath(86), paths);
        }
    }

    [Fact]
    public void Only_fighters_that_can_be_opened_and_are_revealed_are_loaded_first()
    {
        // Status 0 rules out the first entry and fighter 0 the third. The second gives two paths,
        // an icon named by the fighter's id and a texture named by its ResourceID1.
        var paths = CollectionPictures.FirstFighters([
            new() { CharacterID = 100001, Status = 0 }, new() { CharacterID = 100001, Status = 2 }, new() { CharacterID = 0, Status = 1 },
        ]).ToList();

        Assert.Equal(["CharacterIcon/characterIcon_100001.png", "CharacterTextureMedium/vorn.png"], paths);
    }

    /// <summary>
    /// Status 0 lets the new flag stay absent; with status 1 the same item would be refused.
    /// </summary>
    private static GetCollectionList.SkillCollectionItem Card(int id) => new() { skill_id = id, character_id = 100001, status = 0 };

    private static CollectionSceneContext Read(GetCollectionList.ResponseParams answer)
    {
        var context = new CollectionSceneContext();
        context.Read(answer);
        return context;
    }
}
