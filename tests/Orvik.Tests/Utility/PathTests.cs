/*
 * Checks how Path joins segments, lists directories and reads, writes and deletes files. The alias
 * picks Orvik's Path over System.IO.Path, which is therefore written out in full. File tests work
 * under a root folder with a unique name that does not exist until Touch or a write creates it,
 * and Dispose removes it.
 */
using Path = Orvik.Utility.Path;

using TestSupport;

namespace Orvik.Tests.Utility;

public sealed class PathTests : IDisposable
{
    readonly string root = System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"orvik-path-{Guid.NewGuid():N}");

    public void Dispose()
    {
        // Tests that only join segments never create the root, so there may be nothing to delete.
        if (Directory.Exists(root))
        {
            TestFolders.Delete(root);
        }
    }

    /// <summary>
    /// Creates each named file with its parent folders, and so also the root. The names are
    /// relative to it.
    /// </summary>
    void Touch(params string[] names)
    {
        foreach (var name in names)
        {
            var file = System.IO.Path.Combine(root, name);
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(file)!);
            File.WriteAllText(file, name);
        }
    }

    /// <summary>
    /// The path is passed as a string through its implicit conversion.
    /// </summary>
    string Relative(Path path) => System.IO.Path.GetRelativePath(root, path);

    /// <summary>
    /// The first segment may be absolute or start with "..", since it sets the base. Names such as
    /// "..b" and "c.." only contain dots and are ordinary.
    /// </summary>
    [Theory]
    [InlineData(new[] { "a", "b" }, "a/b")]
    [InlineData(new[] { "a", "b/c", "d.txt" }, "a/b/c/d.txt")]
    [InlineData(new[] { "a/", "b" }, "a/b")]
    [InlineData(new[] { "/base", "x" }, "/base/x")]
    [InlineData(new[] { "../base", "x" }, "../base/x")]
    [InlineData(new[] { "a", "..b", "c.." }, "a/..b/c..")]
    public void JoinsSegments(string[] segments, string expected)
    {
        var path = new Path(segments);

        Assert.Equal(expected, path.ToString());
        Assert.Equal(expected, (string)path);
    }

    /// <summary>
    /// Later segments may not be absolute or contain a ".." step. Even "b/..", which would lead
    /// back to the base itself, is refused.
    /// </summary>
    [Theory]
    [InlineData("/b")]
    [InlineData("..")]
    [InlineData("../b")]
    [InlineData("b/../../c")]
    [InlineData("b/..")]
    public void SegmentsThatLeaveTheBaseAreRefused(string segment)
    {
        var error = Assert.Throws<ArgumentException>(() => new Path("a", segment));
        Assert.Contains(segment, error.Message);
        Assert.Throws<ArgumentException>(() => new Path("a").Child(segment));
    }

    [Fact]
    public void MissingOrEmptySegmentListIsRefused()
    {
        Assert.Equal("path", Assert.Throws<ArgumentNullException>(() => new Path(null!)).ParamName);
        var empty = Assert.Throws<ArgumentException>(() => new Path());
        Assert.Equal("path", empty.ParamName);
        Assert.StartsWith("empty path", empty.Message);
    }

    [Fact]
    public void EnumerationSkipsHiddenEntriesAndExactMetaFiles()
    {
        // "y.META" stays in the results because the .meta suffix is matched with its case, and
        // ".git" hides the file below it as well.
        Touch("x.txt", "x.txt.meta", ".hidden", "y.META", "sub/y.txt", "sub/y.txt.meta", ".git/z.txt");
        var path = new Path(root);

        Assert.Equal(["x.txt", "y.META"], path.Files().Select(Relative).Order());
        Assert.Equal(["sub"], path.Directories().Select(Relative));
        var children = path.Children().Select(Relative).ToList();
        // Files come before directories, but their order among themselves is not promised, so the
        // first two are sorted before comparing.
        Assert.Equal(["x.txt", "y.META"], children.Take(2).Order());
        Assert.Equal(["sub"], children.Skip(2));
        var all = path.AllFiles().Select(Relative).ToList();
        Assert.Equal(["x.txt", "y.META"], all.Take(2).Order());
        Assert.Equal(["sub/y.txt"], all.Skip(2));
    }

    [Fact]
    public void AllFilesGoesDepthFirstWithFilesBeforeSubdirectories()
    {
        Touch("a/b/deep.txt", "a/mid.txt", "top.txt");

        Assert.Equal(["top.txt", "a/mid.txt", "a/b/deep.txt"], new Path(root).AllFiles().Select(Relative));
    }

    [Fact]
    public void EnumerationReadsTheDirectoryWhenItStartsAndAgainEachTime()
    {
        var files = new Path(root).Files();
        // The root does not exist yet, which gives an empty listing and no exception. The same
        // object is enumerated again below and must see the new files.
        Assert.Empty(files);

        Touch("one.txt");
        Assert.Equal(["one.txt"], files.Select(Relative));

        Touch("two.txt");
        Assert.Equal(["one.txt", "two.txt"], files.Select(Relative).Order());
    }

    [Fact]
    public void ReadsOfMissingFilesGiveNone()
    {
        var file = new Path(root, "missing.bin");

        Assert.Null(file.Read());
        Assert.Null(file.ReadStream());
        Assert.False(file.IsFile());
    }

    [Fact]
    public void WritesCreateTheFolderAndReplaceTheWholeFile()
    {
        var file = new Path(root, "deep/folder/data.bin");

        file.Write([1, 2, 3, 4, 5, 6, 7, 8]);
        Assert.True(file.Parent().IsDirectory());
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], file.Read());

        // One byte over eight shows that the old content is cut off and not just overwritten at
        // the start; the stream version below is held to the same.
        file.Write([9]);
        Assert.Equal([9], file.Read());

        file.Write([1, 2, 3, 4, 5, 6, 7, 8]);
        using (var stream = file.WriteStream())
        {
            stream.Write([7, 7]);
        }

        Assert.Equal([7, 7], file.Read());

        // Opening and closing the stream without writing is enough to create both the folder and
        // the file.
        new Path(root, "other/stream.bin").WriteStream().Dispose();
        Assert.True(new Path(root, "other/stream.bin").IsFile());
    }

    [Fact]
    public void DeleteRemovesAFileOrAnEmptyDirectory()
    {
        Touch("dir/file.txt");
        var directory = new Path(root, "dir");

        // The file goes first, so that the directory is empty when its own turn comes.
        directory.Child("file.txt").Delete();
        Assert.False(directory.Child("file.txt").IsFile());

        directory.Delete();
        Assert.False(directory.IsDirectory());

        // Deleting what is already gone must pass without an exception.
        directory.Delete();
    }
}
