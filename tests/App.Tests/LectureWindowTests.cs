/*
 * Generates the lecture pictures into a temporary folder, points the showcase scene at it through
 * an environment variable, then pages its picture window from first page to last and closes it.
 * The constructor must finish both before the test opens the window, and Dispose undoes both. The
 * test checks the window's labels and picture together with what surrounds it: the cover, the
 * button copied above it and the pointing hand.
 */
using App.Lectures;
using AssetBuilder.Building;
using AssetBuilder.Drawing;
using AssetBuilder.Generators;
using Engine;
using Engine.Automation;
using Engine.UI;
using TestSupport;
using Tutorial;

namespace App.Tests;

public sealed class LectureWindowTests : IDisposable
{
    private readonly DirectoryInfo pictures = Directory.CreateTempSubdirectory("lectures");

    public LectureWindowTests()
    {
        var master = Path.Combine(Artifacts.RepositoryRoot(), "server", "StandIn", "data", "master");
        foreach (var asset in new LecturePictureGenerator(new ArtContext(SampleWorld.Read(master), Lettering.Locate(TextWriter.Null))).Generate())
        {
            var path = Path.Combine(pictures.FullName, asset.Path);
            // An asset's path can hold subfolders, as Tutorial/TutorialSkill_01.png does, and
            // WriteAllBytes does not create them.
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, asset.Data);
        }
        Environment.SetEnvironmentVariable(LectureShowcase.FolderVariable, pictures.FullName);
    }

    [WindowFact]
    public void The_picture_window_pages_on_over_the_cover_with_the_copied_button_and_the_pointing_hand()
    {
        using var host = TestWindow.Open(LectureShowcase.SceneName);
        var driver = new GameDriver(host);
        driver.StepUntil(() => GameObject.Find("LectureShowcase") is not null);
        var showcase = driver.Find<LectureShowcase>("LectureShowcase");
        driver.StepUntil(() => showcase.IsOpen, maxFrames: 120);
        var window = showcase.Window;
        Assert.Equal(("次へ", "1/3", "Tutorial/TutorialSkill_01.png"), (window.NextLabel, window.PageLabel, window.ShownPicture?.Name));

        driver.Click(window.NextButton.GameObject);
        driver.Step(10);

        // CurrentPage counts from zero while the label counts from one, so page 1 reads 2/3.
        Assert.Equal((1, "次へ", "2/3", "Tutorial/TutorialSkill_02.png"), (window.CurrentPage, window.NextLabel, window.PageLabel, window.ShownPicture?.Name));
        Assert.True(window.BackButton.GameObject.ActiveInHierarchy);
        Assert.Equal(840, window.ShownPicture!.Texture.Width); // the generated picture, not a placeholder
        var cover = driver.Find<Image>("LectureShowcase/Cover");
        Assert.Equal(new Color(0f, 0f, 0f, TutorialBlackCover.Alpha), cover.Color);
        var copy = Assert.Single(showcase.Holder.Copies);
        Assert.Equal("Buy", copy.Name);
        // The copy's holder must come after the cover in sibling order; placed before it, the
        // button would lie under the darkening.
        Assert.True(copy.Transform.GetSiblingIndex() >= 0 && showcase.Holder.Transform.GetSiblingIndex() > cover.Transform.GetSiblingIndex());
        var original = driver.Find("LectureShowcase/Screen/Shop/Buy");
        // The copy has to sit exactly over its original, or the lifted button would appear to have
        // moved.
        Assert.Equal(GameDriver.CenterOf(original), GameDriver.CenterOf(copy));
        Assert.True(showcase.Hand.HandIcon!.ActiveInHierarchy);
        driver.SaveScreenshot(Artifacts.Screenshot("lecture-window.png"));

        // Back on the first page, on to the last, and the back key closes it there.
        driver.Click(window.BackButton.GameObject);
        driver.Step(3);
        Assert.Equal(0, window.CurrentPage);
        driver.Click(window.NextButton.GameObject);
        driver.Step(3);
        driver.Click(window.NextButton.GameObject);
        driver.Step(3);
        Assert.Equal(("OK", "3/3"), (window.NextLabel, window.PageLabel));
        driver.PressKey(KeyCode.Escape);
        driver.Step(3);
        // Closed is compared with exactly 1, so a key press that reported the closing twice would
        // fail too.
        Assert.Equal(1, showcase.Closed);
        Assert.False(window.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The variable belongs to the whole process, so it is cleared before the folder goes;
    /// otherwise later tests would be pointed at a deleted folder.
    /// </summary>
    public void Dispose()
    {
        Environment.SetEnvironmentVariable(LectureShowcase.FolderVariable, null);
        TestFolders.Delete(pictures);
    }
}
