using System.Numerics;
using Engine;
using Engine.Drawing;
using Navigation;
using Orvik.AssetManagement;
using Story.UI;

namespace Game.Tests.Story;

/// <summary>The picture behind the chapter map over the eleven main chapters, and the black cover of a jump.</summary>
public sealed class MapBackgroundTests : StorySceneTest
{
    private static readonly Vector3 swelled = new(1.2f, 1.4f, 1f);

    private BackGroundScroll Background => Viewer.BackGroundScroll!;

    private StoryFade Fade => Screen.SelectStageWindow!.Fade!;

    public static TheoryData<string, int, ButtonType, int, int> Turns => new()
    {
        // Pictures by chapter: 1 1 1 2 2 2 3 3 3 4 5. After a turn the back layer holds the next chapter's picture.
        { "third to fourth, forward", 3, ButtonType.Right, 2, 2 },
        { "second to third, between two copies of picture 1", 2, ButtonType.Right, 1, 2 },
        { "fourth back to third", 4, ButtonType.Left, 1, 2 },
        // The eleventh has no next chapter: the back layer keeps the picture it had, the tenth's.
        { "tenth to eleventh", 10, ButtonType.Right, 5, 4 },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void A_turn_trades_the_layers_and_leaves_the_next_chapter_s_picture_behind(string name, int from, ButtonType way, int front, int back)
    {
        _ = name;
        OpenOnChapter(from);

        Viewer.OnClickButton(way);
        Step(40);

        Assert.Equal((Picture(front), Vector3.One, 1f), (Background.FrontImage!.Texture, Background.FrontImage.Transform.LocalScale, Background.FrontImage.Color.A));
        Assert.Equal(Picture(back), Background.BackImage!.Texture);
        Assert.False(Background.BackImage.GameObject.ActiveSelf);
        Assert.Equal(new Vector3(0.5f, 0.5f, 1f), Background.BackImage.Transform.LocalScale);
    }

    [Fact]
    public void Forward_the_old_picture_swells_and_fades_on_top_while_backward_the_new_one_comes_in_from_1_2_by_1_4()
    {
        OpenOnChapter(3);
        var old = Background.FrontImage!;
        var coming = Background.BackImage!;

        Viewer.OnClickButton(ButtonType.Right);
        Step(15);

        Assert.True(old.Transform.GetSiblingIndex() > coming.Transform.GetSiblingIndex());
        Assert.InRange(old.Transform.LocalScale.Y, 1.1f, 1.4f);
        Assert.InRange(old.Color.A, 0.2f, 0.7f);
        Assert.InRange(coming.Transform.LocalScale.X, 0.6f, 1f);
        Step(40);

        Viewer.OnClickButton(ButtonType.Left);

        var back = Background.BackImage!;
        Assert.Equal((Picture(1), swelled, 0.5f), (back.Texture, back.Transform.LocalScale, back.Color.A));
        Assert.True(back.Transform.GetSiblingIndex() > Background.FrontImage!.Transform.GetSiblingIndex());
    }

    [Fact]
    public void The_jump_changes_the_picture_at_once_darkens_in_11_frames_and_clears_a_tenth_of_a_second_and_51_frames_after_the_rebuild()
    {
        OpenOnChapter(1);
        var opaqueAt = -1;
        Fade.FinishFadeIn.AddListener(() => opaqueAt = Time.FrameCount);
        var start = Time.FrameCount;

        Screen.SelectStageWindow!.OnClickChangeChapterButton();

        Assert.Equal((Picture(5), Background.BackGround1), (Background.BackGround1!.Texture, Background.FrontImage));
        Assert.False(Background.BackGround2!.GameObject.ActiveSelf);
        Assert.True(Fade.IsFade);
        Driver.StepUntil(() => opaqueAt >= 0, maxFrames: 30);
        // Ten steps of 0.1 and the frame that finds the cover full.
        Assert.Equal(10, opaqueAt - start);
        Assert.Equal(1f, Fade.Alpha);
        Assert.Equal(20101011, Screen.SelectChapterID);

        var cleared = Driver.StepUntil(() => !Fade.IsFade, maxFrames: 120);

        // The rebuilt page starts the clearing in the frame of the rebuild; 0.1 s is six frames, then 1 / 0.02 is 50
        // steps and the frame that finds the cover below 0.
        Assert.Equal(6 + 51, cleared);
        Assert.Equal((0f, false), (Fade.Alpha, Fade.IsShown));
    }

    private Texture Picture(int number) => Screen.GetMapBackground(number)!;

    /// <summary>The screen on eleven open chapters, on the n-th, with the five map pictures loaded.</summary>
    private void OpenOnChapter(int number)
    {
        var chapters = Enumerable.Range(1, 11).Select(n => ChapterOf(20101000 + n, Math.Min(n, 11), true)).ToArray();
        foreach (var chapter in chapters)
        {
            StageOf(chapter.ChapterID * 10, chapter.ChapterID);
        }
        var context = ContextOf(null, 20101000 + number, -1, chapters, 0);
        var pictures = new ReadingAssetLoader(name => new Texture(1, 1, Texture.Solid(1, 1, Color.White).Pixels) { Name = name });
        context.Assets = pictures;
        pictures.Add(Enumerable.Range(1, StorySceneContext.MapBackgrounds).Select(AssetPathGetting.GetStoryMapBG));
        var load = pictures.Load();
        while (load.MoveNext())
        {
        }
        Open(context);
        Step(5);
    }
}
