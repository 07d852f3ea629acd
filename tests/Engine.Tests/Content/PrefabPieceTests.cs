/*
 * Tests prefab files that nest other prefab files: how the outer file edits a nested piece, which
 * objects the references end at, and how missing or circular nesting fails. The working cases load
 * fixtures from disk, while the failing ones pass YAML as text or write it to a temporary folder.
 * Failures must come as a TemplateException.
 */
using System.Numerics;
using Engine.Content;
using Engine.UI;
using TestSupport;

namespace Engine.Tests.Content;

public sealed class PrefabPieceTests : EngineTest
{
    [Fact]
    public void A_nested_piece_is_built_from_its_file_and_edited_by_the_keys_beside_it()
    {
        using var prefab = Prefab.Load(Fixtures.Path("Toolbar.prefab.yaml"));
        var root = prefab.Root;
        var first = root.Transform.Children[0].GameObject;
        var second = root.Transform.Children[1].GameObject;

        Assert.Equal(["First", "Second"], root.Transform.Children.Select(c => c.GameObject.Name));
        Assert.Equal(new Color(1, 0, 0), first.GetComponent<Image>()!.Color);
        Assert.Equal("元", first.Transform.Children[0].GameObject.GetComponent<Engine.UI.Text>()!.Content);
        Assert.Equal(new Color(0, 1, 0), second.GetComponent<Image>()!.Color);
        // The keys beside the piece must change the Image it already has; two Images here would
        // mean they were added instead of merged.
        Assert.Single(second.GetComponents<Image>());
        Assert.NotNull(second.GetComponent<Outline>());
        Assert.Equal(new Vector2(120, 0), second.RectTransform!.AnchoredPosition);
        Assert.Equal(new Vector2(80, 40), second.RectTransform.SizeDelta);
        var label = second.Transform.Children[0].GameObject.GetComponent<Engine.UI.Text>()!;
        Assert.Equal(("二番", 20f), (label.Content, label.FontSize));
        Assert.False(second.Transform.Children[1].GameObject.ActiveSelf);
    }

    [Fact]
    public void References_inside_a_piece_point_into_its_own_copy_and_the_outer_file_reaches_into_pieces()
    {
        using var prefab = Prefab.Load(Fixtures.Path("Toolbar.prefab.yaml"));
        var root = prefab.Root;
        var second = root.Transform.Children[1].GameObject;

        var piece = second.GetComponent<SampleScreen>()!;
        // A reference shared between the two copies of the piece would lead to First's label
        // instead of this one.
        Assert.Same(second.Transform.Children[0].GameObject.GetComponent<Engine.UI.Text>(), piece.StartImage);
        Assert.Equal("piece", piece.Title);
        var outer = root.GetComponent<SampleScreen>()!;
        Assert.Same(piece.StartImage, outer.StartImage);
        Assert.Equal(["First", "Second", "Extra"], outer.Items.Select(o => o.Name));

        // Instantiate has to redirect the references once more: the new StartImage is the copy's
        // own label, not the template's.
        var copy = prefab.Instantiate();
        Assert.Same(copy.Transform.Children[1].Children[0].GameObject.GetComponent<Engine.UI.Text>(), copy.Transform.Children[1].GameObject.GetComponent<SampleScreen>()!.StartImage);
    }

    [Fact]
    public void A_piece_may_leave_a_required_field_to_the_file_that_nests_it_and_a_spare_one_unset()
    {
        using var prefab = Prefab.Load(Fixtures.Path("LinkBar.prefab.yaml"));
        var link = prefab.Root.Transform.Children[1].GameObject.GetComponent<SampleLink>()!;

        // The required Target ends at a Button on a sibling outside the piece, a reference the
        // piece alone could not resolve.
        Assert.Same(prefab.Root.Transform.Children[0].GameObject.GetComponent<Button>(), link.Target);
        Assert.Null(link.Spare);
    }

    /// <summary>
    /// Each row is the YAML and a part of the expected problem. The second row nests the very file
    /// name under which the test passes its text.
    /// </summary>
    public static TheoryData<string, string> BrokenPieces() => new()
    {
        { "children:\n  - {name: A, prefab: Missing.prefab.yaml}\n", "no prefab file 'Missing.prefab.yaml'" },
        { "children:\n  - {name: A, prefab: Self.prefab.yaml}\n", "'Self.prefab.yaml' nests itself" },
    };

    [Theory]
    [MemberData(nameof(BrokenPieces))]
    public void A_missing_or_self_nesting_piece_fails_with_the_object_and_leaves_nothing_behind(string yaml, string problem)
    {
        var error = Assert.Throws<TemplateException>(() => Prefab.FromText(Fixtures.Path("Self.prefab.yaml"), yaml));

        // The YAML names no root, so the root is called Self after its file. The error is placed
        // on that root, not on the child A that holds the prefab key.
        Assert.Equal(("Self", "prefab"), (error.ObjectPath, error.Field));
        Assert.Contains(problem, error.Problem);
        Assert.Empty(Host.World.RootObjects());
    }

    [Fact]
    public void Pieces_that_nest_each_other_in_a_loop_are_refused()
    {
        var folder = Directory.CreateTempSubdirectory("pieces").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, "A.prefab.yaml"), "children:\n  - {name: B, prefab: B.prefab.yaml}\n");
            File.WriteAllText(Path.Combine(folder, "B.prefab.yaml"), "children:\n  - {name: A, prefab: A.prefab.yaml}\n");

            // A nests B and B nests A, so the loader must notice that A is still being built when
            // it meets it again; the error names A, where the loop closes.
            var error = Assert.Throws<TemplateException>(() => Prefab.Load(Path.Combine(folder, "A.prefab.yaml")));

            Assert.Contains("'A.prefab.yaml' nests itself", error.Problem);
        }
        finally
        {
            TestFolders.Delete(folder);
        }
    }
}
