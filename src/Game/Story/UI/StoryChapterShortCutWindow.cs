using System.Collections;
using Common;
using Engine;
using Engine.Content;
using Engine.UI;
using Sound.Data;

namespace Story.UI;

/// <summary>
/// The chapter short-cut pop-up. Confirming a choice darkens the map under the window's own fade tag, rebuilds it at
/// the chosen chapter and, for a side story, opens its window; the window object stays active meanwhile, its panel
/// hidden, so that the jump's routines run to their end.
/// </summary>
public sealed class StoryChapterShortCutWindow : Component
{
    /// <summary>The fade tag of a jump from the short-cut.</summary>
    public const string FadeTag = "ShortCutWindow";

    [FileField] private GameObject window = null!;
    [FileField] private StoryShortCutDetail detailWindow = null!;
    [FileField] private Button closeButton = null!;
    [FileField] private ChapterViewer? chapterViewer = null;
    [FileField] private StoryFade? fade = null;
    [FileField] private StorySubQuestWindow? storySubQuestWindow = null;

    public StoryScene? Scene { get; private set; }

    public StoryShortCutDetail? DetailWindow => detailWindow;

    public Button? CloseButton => closeButton;

    public GameObject? Window => window;

    public void Initialize(StoryScene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        Scene = scene;
        detailWindow.Initialize(scene);
        closeButton.OnClick.AddListener(OnClickClose);
        detailWindow.ChangeChapterEvent.AddListener(OnChangeChapter);
        fade?.FinishFadeIn.AddListener(OnFinishFadeIn);
    }

    /// <summary>
    /// Shows the list. The back key goes to the screen's back handling, which closes the list without a sound.
    /// </summary>
    public void Open()
    {
        GameObject.SetActive(true);
        window.SetActive(true);
        detailWindow.Open();
        Scene?.CommonHeader?.BindBackButton();
    }

    public void Close() => detailWindow.Clear();

    /// <summary>Under the dark cover of its own fade: the map is built again at the choice, and a chosen side story opens.</summary>
    public IEnumerator ChangeChapter()
    {
        if (fade?.CurrentUseObject != FadeTag || Scene is not { Context: { } context } scene)
        {
            yield break;
        }
        scene.SelectChapterID = detailWindow.GetChapterID();
        scene.UpdateHeaderStoryData();
        chapterViewer?.Reset();
        if (detailWindow.IsSub() && detailWindow.GetStageData() is { } part)
        {
            yield return StoryLoader.CallSubChapter(context, part.SubStageCapterID, false);
            yield return StoryLoader.LoadSubQuestAssets(context, part);
            storySubQuestWindow?.Open(part);
        }
        GameObject.SetActive(false);
    }

    private void OnClickClose()
    {
        UISound.PlayOne(SoundIDWork.SEPopupDelete);
        Close();
        GameObject.SetActive(false);
    }

    private void OnChangeChapter()
    {
        if (fade is null)
        {
            return;
        }
        fade.CurrentUseObject = FadeTag;
        StartCoroutine(fade.FadeIn());
        window.SetActive(false);
    }

    private void OnFinishFadeIn()
    {
        if (fade?.CurrentUseObject == FadeTag)
        {
            StartCoroutine(ChangeChapter());
        }
    }
}
