/*
 * Checks the title's plain rules without building a scene: where the start sequence leads, which
 * text counts as multi-byte, which bundles give sound ids and how download progress is worked out
 * and written. Each test hands values straight to a static method and compares the answer. No
 * state is shared between the tests.
 */
using Common;
using Data;
using Download;
using Navigation;
using Title;

namespace Game.Tests.Title;

public sealed class TitleRulesTests
{
    // Steps as characters: position n − 1 is step n; "1" done, "0" not.
    private static string Steps(params int[] done)
    {
        var steps = new char[45];
        Array.Fill(steps, '0');
        foreach (var step in done)
        {
            steps[step - 1] = '1';
        }
        return new string(steps);
    }

    /// <summary>
    /// The first step not done decides the scene: without 1 the terms, without 9 the tutorial,
    /// without 28 the download, without 29 the tutorial again. The last row is a string of one
    /// character, where the steps beyond its end count as not done.
    /// </summary>
    public static TheoryData<string, string> Roads => new()
    {
        { Steps(), TermOfServiceSceneContext.SceneName },
        { Steps(2, 9, 28, 29), TermOfServiceSceneContext.SceneName },
        { Steps(1), TutorialSceneContext.SceneName },
        { Steps(1, 9), DownloadSceneContext.SceneName },
        { Steps(1, 9, 28), TutorialSceneContext.SceneName },
        { Steps(1, 9, 28, 29), DownloadSceneContext.SceneName },
        { Steps(1, 9, 28, 29, 30), TutorialSceneContext.SceneName },
        { Steps(1, 9, 28, 29, 30, 31), DownloadSceneContext.SceneName },
        { "1", TutorialSceneContext.SceneName },
    };

    [Theory]
    [MemberData(nameof(Roads))]
    public void The_start_sequence_leads_by_the_step_string_to_the_terms_the_tutorial_or_the_download(string steps, string scene)
    {
        Assert.Equal(scene, TitleScene.NextScene(new PlayerData { TutorialStatus = steps }));
    }

    [Theory]
    [InlineData("abcdefghijkl", false)]
    [InlineData("ａbc", true)]
    [InlineData("パスワード", true)]
    [InlineData("", false)]
    public void A_character_of_more_than_one_byte_marks_the_text(string text, bool multiByte)
    {
        Assert.Equal(multiByte, DataSuccessionUtil.CheckContainMultiByte(text));
    }

    [Fact]
    public void The_sound_ids_are_the_file_names_of_the_sound_bundles_without_their_extensions()
    {
        // The folder matches in either case, "sound" or "Sound", while the bgm and character
        // bundles drop out. Both endings go, ".wav" as well as ".bundle", and the order of the
        // list stays.
        string[] bundles =
        [
            "assets/assetbundle/sound/se_3001_kettei.wav.bundle",
            "assets/assetbundle/bgm/bgm_1001_title.wav.bundle",
            "assets/assetbundle/Sound/se_3004_popup_A.wav.bundle",
            "assets/assetbundle/battlecharacter/vorn.bundle",
        ];

        Assert.Equal(["se_3001_kettei", "se_3004_popup_A"], TitleSignIn.SoundIds(bundles));
        Assert.Empty(TitleSignIn.SoundIds([]));
    }

    /// <summary>
    /// The part is (finished + current) / total: (1 + 0.375) / 8 = 0.171875, written as 17.19％. A
    /// total of zero counts as complete, which avoids a division by zero.
    /// </summary>
    [Theory]
    [InlineData(2, 0.5f, 5, "50.00％", 0.5f)]
    [InlineData(0, 0f, 4, "0.00％", 0f)]
    [InlineData(1, 0.375f, 8, "17.19％", 0.171875f)]
    [InlineData(4, 0f, 4, "100.00％", 1f)]
    [InlineData(0, 0f, 0, "100.00％", 1f)]
    public void The_download_shows_the_part_of_all_bundles_done_with_two_decimals(int finished, float current, int total, string text, float part)
    {
        var shown = DownloadProgress.Part(finished, current, total);

        Assert.Equal(part, shown, 5);
        Assert.Equal(text, DownloadProgress.Text(shown));
    }
}
