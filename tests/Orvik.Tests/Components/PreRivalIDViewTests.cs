/*
 * Tests the view that shows a stored rival id and can delete it. The preferences live in a
 * temporary folder and are registered with the world before any view is built. Build wires up the
 * view, and the tests then toggle it or click its button through the synthetic pointer.
 */
using System.Numerics;
using DebugMenu;
using Engine;
using Engine.Device;
using Engine.UI;
using TestSupport;

namespace Orvik.Tests.Components;

public sealed class PreRivalIDViewTests : CanvasTest
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("prerival");
    private readonly Preferences preferences;

    public PreRivalIDViewTests()
    {
        preferences = World.Current.Registry.Add(new Preferences(folder.FullName));
    }

    [Theory]
    [InlineData(12345, "ID:12345")]
    [InlineData(null, "ID:")]
    public void The_view_shows_the_stored_rival_each_time_it_becomes_active(int? stored, string shown)
    {
        if (stored is { } id)
        {
            preferences.SetInt(PreRivalIDView.PreRivalIdKey, id);
        }

        var (view, field) = Build();

        Assert.Equal(shown, field.Content);
        // The label is read on activation, so the new id is checked after switching the view off
        // and on.
        preferences.SetInt(PreRivalIDView.PreRivalIdKey, 7);
        view.GameObject.SetActive(false);
        view.GameObject.SetActive(true);
        Assert.Equal("ID:7", field.Content);
    }

    [Fact]
    public void Delete_clears_the_label_at_once_and_saves_the_preferences_without_the_id()
    {
        preferences.SetInt(PreRivalIDView.PreRivalIdKey, 12345);
        var (_, field) = Build();
        Step();

        Press(new Vector2(640f, 300f));
        Release();

        Assert.Equal("ID:", field.Content);
        // A second Preferences over the same folder sees just what was saved, so this proves the
        // deletion reached the disk.
        Assert.False(new Preferences(folder.FullName).HasKey(PreRivalIDView.PreRivalIdKey));
    }

    /// <summary>
    /// Called by the base class's Dispose while the world still exists.
    /// </summary>
    protected override void TearDown() => TestFolders.Delete(folder);

    private (PreRivalIDView View, Text Field) Build()
    {
        var root = GameObject.CreateUI("PreRivalID", Canvas.Transform);
        // The root stays inactive until the label and button are assigned, so the view's first
        // activation finds both.
        root.SetActive(false);
        var field = GameObject.CreateUI("IDField", root.Transform).AddComponent<Text>();
        var delete = Panel("Delete", new Vector2(640f, 300f), new Vector2(120f, 60f));
        // Keeping the world position leaves the button at (640, 300), where the delete test
        // presses.
        delete.Transform.SetParent(root.Transform, worldPositionStays: true);
        var view = root.AddComponent<PreRivalIDView>();
        view.IDField = field;
        view.DeleteButton = delete.AddComponent<Button>();
        root.SetActive(true);
        return (view, field);
    }
}
