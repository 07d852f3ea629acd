/*
 * Tests the record tables reached through each row type's static Manager: adding, replacing,
 * looking up, listing and clearing. Most cases run three times, over an int, a string and a pair
 * key, through KeyedTable wrappers that turn a number into the matching key. The tests below those
 * use the row types directly for points that belong to one kind of key or to object identity. Each
 * test relies on its table being empty at the start.
 */
namespace Orvik.Tests.GameData;

public class KeyedTableTests : WorldTest
{
    // Key n is the int n, a freshly built string (so keys must compare by content), or the pair (n / 10, n % 10)
    // (so 12 and 21 differ only in the order of the pair).
    static readonly Dictionary<string, KeyedTable> tables = new KeyedTable[]
    {
        new("int key",
            (n, label) => IdRow.Manager.Add(new IdRow { Id = n, Label = label }),
            () => { var manager = IdRow.Manager; return n => manager.Get(n)?.Label; },
            () => IdRow.Manager.GetAll().Select(row => row.Label),
            () => IdRow.Manager.Clear()),
        new("string key",
            (n, label) => NameRow.Manager.Add(new NameRow { Name = "row" + n, Label = label }),
            () => { var manager = NameRow.Manager; return n => manager.Get("row" + n)?.Label; },
            () => NameRow.Manager.GetAll().Select(row => row.Label),
            () => NameRow.Manager.Clear()),
        new("key pair",
            (n, label) => PairRow.Manager.Add(new PairRow { Pattern = n / 10, Level = n % 10, Label = label }),
            () => { var manager = PairRow.Manager; return n => manager.Get(n / 10, n % 10)?.Label; },
            () => PairRow.Manager.GetAll().Select(row => row.Label),
            () => PairRow.Manager.Clear()),
    }.ToDictionary(table => table.ToString());

    /// <summary>
    /// The theories receive the kind's name and look the table up by it, so each case is listed
    /// under a readable string.
    /// </summary>
    public static TheoryData<string> Kinds => new(tables.Keys);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AddingUnderAPresentKeyKeepsOneEntryHoldingTheNewRecordInTheOldPlace(string kind)
    {
        var table = tables[kind];
        table.Add(12, "a");
        table.Add(21, "b");
        table.Add(30, "c");

        // Replacing must keep the position: removing and adding again would give a, c, d.
        table.Add(21, "d");

        Assert.Equal(["a", "d", "c"], table.View());
        Assert.Equal("d", table.Get(21));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void GetOfAMissingKeyGivesNull(string kind)
    {
        var table = tables[kind];
        table.Add(12, "a");

        Assert.Null(table.Get(21));
        // For the pair kind, 11 is (1, 1), which shares its first half with the stored (1, 2), so
        // a match on one half alone would show here.
        Assert.Null(table.Get(11));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ClearEmptiesTheTableAndTheNextAddsStartTheOrderAnew(string kind)
    {
        var table = tables[kind];
        table.Add(12, "a");
        table.Add(21, "b");

        table.Clear();

        Assert.Null(table.Get(12));
        Assert.Empty(table.View());

        // The keys return in the opposite order, so positions remembered from before the clear
        // would give d, c.
        table.Add(21, "c");
        table.Add(12, "d");
        Assert.Equal(["c", "d"], table.View());
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AManagerTakenBeforeClearSeesTheRecordsAddedAfterIt(string kind)
    {
        var table = tables[kind];
        table.Add(12, "old");
        // Both the lookup and the view are bound to a manager now, before the clear. If clearing
        // swapped in a new table, they would go on showing the old record or nothing.
        var earlyLookup = table.Lookup();
        var earlyView = table.View();

        table.Clear();
        table.Add(12, "new");
        table.Add(21, "other");

        Assert.Equal("new", earlyLookup(12));
        Assert.Equal("other", earlyLookup(21));
        Assert.Equal(["new", "other"], earlyView);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AViewTakenBeforeAnAddShowsTheAddWhenEnumerated(string kind)
    {
        var table = tables[kind];
        table.Add(12, "a");
        var view = table.View();

        table.Add(21, "b");
        table.Add(12, "c");

        // The view was taken when it held just "a". It is enumerated here for the first time, so
        // it shows the replacement in first place and the later add after it.
        Assert.Equal(["c", "b"], view);
    }

    [Fact]
    public void GetReturnsTheStoredObjectAndAllViewsAreTheSameLiveTable()
    {
        var row = new IdRow { Id = 5, Label = "a" };
        var view = IdRow.Manager.GetAll();
        IdRow.Manager.Add(row);

        Assert.Same(row, IdRow.Manager.Get(5));
        // The view was taken before the add, so it must read the live table and hold the same
        // object, not a copy.
        Assert.Same(row, Assert.Single(view));
        Assert.Same(row, view[0]);
    }

    [Fact]
    public void ARecordWhoseKeyChangesAfterAddStaysUnderTheOldKey()
    {
        var row = new IdRow { Id = 5, Label = "a" };
        IdRow.Manager.Add(row);

        // The key is read when the record is added, so changing it later does not move the record.
        // Code that changes a key has to add the record again for it to be found under the new
        // one.
        row.Id = 6;

        Assert.Same(row, IdRow.Manager.Get(5));
        Assert.Null(IdRow.Manager.Get(6));
    }

    [Fact]
    public void PairKeysCompareComponentWiseAndInOrder()
    {
        PairRow.Manager.Add(new PairRow { Pattern = 1, Level = 2, Label = "a" });
        PairRow.Manager.Add(new PairRow { Pattern = 2, Level = 1, Label = "b" });

        Assert.Equal("a", PairRow.Manager.Get(1, 2)?.Label);
        Assert.Equal("b", PairRow.Manager.Get(2, 1)?.Label);
        // Both halves of (1, 1) occur in stored keys, but never together, so halves must not be
        // matched separately.
        Assert.Null(PairRow.Manager.Get(1, 1));
        Assert.Null(PairRow.Manager.Get(2, 2));
    }

    [Fact]
    public void ANullStringKeyIsStoredAndFoundLikeAnyOther()
    {
        NameRow.Manager.Add(new NameRow { Name = null, Label = "a" });
        // Null and the empty string are two different keys, so this adds a second entry.
        NameRow.Manager.Add(new NameRow { Name = "", Label = "b" });
        // The second null key replaces "a" in place, which leaves c before b.
        NameRow.Manager.Add(new NameRow { Name = null, Label = "c" });

        Assert.Equal("c", NameRow.Manager.Get(null)?.Label);
        Assert.Equal("b", NameRow.Manager.Get("")?.Label);
        Assert.Equal(["c", "b"], NameRow.Manager.GetAll().Select(row => row.Label));
    }

    [Fact]
    public void StringKeysAreCaseSensitive()
    {
        NameRow.Manager.Add(new NameRow { Name = "PVP_TIME", Label = "a" });

        Assert.Null(NameRow.Manager.Get("pvp_time"));
    }

    [Fact]
    public void RecordTypesWithTheSameKeyTypeHaveTablesOfTheirOwn()
    {
        IdRow.Manager.Add(new IdRow { Id = 1, Label = "a" });
        // Both records have key 1, so clearing one type would remove the other if tables were
        // shared by key type.
        LevelRow.Manager.Add(new LevelRow { Level = 1 });

        IdRow.Manager.Clear();

        Assert.Null(IdRow.Manager.Get(1));
        Assert.NotNull(LevelRow.Manager.Get(1));
    }
}
