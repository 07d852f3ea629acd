using Common;
using Engine;
using Engine.Content;
using Engine.Hosting;
using Engine.UI;

namespace App.Tests;

/// <summary>
/// Lays every prefab and scene file the repository ships out at the design resolution with the game's font and its
/// theme's sizes, and fails where a text's lines do not fit its rect, a button's label is cut or two texts, or a text
/// and a picture, of one parent overlap (<see cref="TextFitCheck"/>). Headless; the window tests check the screens
/// they capture the same way, with the texts the screens fill in.
/// </summary>
public sealed class TextFitTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public TextFitTests() => ScreenLayout.UseGameFont(host);

    public static TheoryData<string> Files() => TemplateFileTests.Files();

    [Theory]
    [MemberData(nameof(Files))]
    public void Every_text_of_every_prefab_and_scene_file_fits_its_rect(string file)
    {
        var faults = new List<TextFitFault>();
        TemplateFileCheck.Inspect(Path.Combine(Artifacts.RepositoryRoot(), file), root => faults.AddRange(LaidOut(root)));
        Assert.True(faults.Count == 0, $"{file}: texts that do not fit\n{string.Join("\n", faults)}");
    }

    public void Dispose() => host.Dispose();

    /// <summary>The root placed in a screen-sized frame (a canvas filling it), its themed texts styled, then looked over.</summary>
    private static IReadOnlyList<TextFitFault> LaidOut(GameObject root)
    {
        var parent = root.Transform.Parent;
        var frame = GameObject.CreateUI("[Screen]", parent);
        frame.SetActive(false);
        frame.RectTransform!.AnchorMin = frame.RectTransform.AnchorMax = System.Numerics.Vector2.Zero;
        frame.RectTransform.SizeDelta = Canvas.DesignResolution;
        frame.RectTransform.AnchoredPosition = Canvas.DesignResolution / 2f;
        root.Transform.SetParent(frame.Transform, worldPositionStays: false);
        if (root.GetComponent<Canvas>() is not null)
        {
            root.RectTransform!.Stretch();
        }
        foreach (var themed in root.GetComponentsInChildren<ThemedText>(includeInactive: true))
        {
            themed.Apply();
        }
        return TextFitCheck.Template(root);
    }
}
