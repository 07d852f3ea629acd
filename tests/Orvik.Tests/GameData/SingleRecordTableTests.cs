/*
 * Exercises the table behind Note.Manager, whose rows have no key: adding, clearing and reading
 * back. Get returns the earliest entry still held, and GetAll lists entries in the order they were
 * added.
 */
namespace Orvik.Tests.GameData;

public class SingleRecordTableTests : WorldTest
{
    [Fact]
    public void GetOfAnEmptyTableGivesNull()
    {
        Assert.Null(Note.Manager.Get());
        Assert.Empty(Note.Manager.GetAll());
    }

    [Fact]
    public void ClearThenAddReplacesTheSingleRecord()
    {
        var first = new Note { Text = "first" };
        var second = new Note { Text = "second" };
        Note.Manager.Add(first);
        var view = Note.Manager.GetAll();

        Note.Manager.Clear();
        Note.Manager.Add(second);

        Assert.Same(second, Note.Manager.Get());
        // The view was taken before Clear, yet it shows the new record, so GetAll hands out a live
        // view.
        Assert.Same(second, Assert.Single(view));
    }

    [Fact]
    public void ASecondObjectAddedWithoutClearIsASecondEntryAndGetStaysOnTheFirst()
    {
        var first = new Note { Text = "same" };
        var second = new Note { Text = "same" };
        Note.Manager.Add(first);

        Note.Manager.Add(second);

        Assert.Same(first, Note.Manager.Get());
        Assert.Equal([first, second], Note.Manager.GetAll());
    }

    [Fact]
    public void AddingTheSameObjectAgainKeepsOneEntryInItsPlace()
    {
        var first = new Note { Text = "a" };
        var second = new Note { Text = "b" };
        Note.Manager.Add(first);
        Note.Manager.Add(second);

        // Changing Text also changes the hash code, so only a lookup by identity still finds the
        // entry.
        first.Text = "changed";
        Note.Manager.Add(first);

        Assert.Equal([first, second], Note.Manager.GetAll());
        Assert.Equal("changed", Note.Manager.Get()?.Text);
    }
}
