/*
 * Switches the achievements tab between its two lists by activating one scroll object and
 * deactivating the other. The choice is held in the scene's CurrentType, which the page manager
 * and the receive-all button's visibility also follow. A press therefore changes the type first,
 * then derives the caption and page numbers from it.
 */
using Common;
using Engine;
using Engine.Content;
using Engine.UI;
using Sound.Data;

namespace Achievement.UI;

/// <summary>The toggle between the open and the complete achievements; its caption names the list shown.</summary>
public sealed class AchievementSort : Component
{
    public const string SortChangeTextNonCompletion = "表示：未達成";
    public const string SortChangeTextCompletion = "表示：達成済";

    [FileField] private Button sortChangeButton = null!;
    [FileField] private Text sortChangeText = null!;
    [FileField] private GameObject scrollObject = null!;
    [FileField] private GameObject gainScrollObject = null!;

    public AchievementScene? Scene { get; private set; }

    public string Caption => sortChangeText.Content;

    /// <summary>
    /// Call once: a second listener would flip the list and straight back on one press.
    /// </summary>
    public void Initialize(AchievementScene scene)
    {
        Scene = scene;
        scrollObject.SetActive(scene.CurrentType == SortType.NonCompletion);
        gainScrollObject.SetActive(scene.CurrentType == SortType.Completion);
        sortChangeButton.OnClick.AddListener(() =>
        {
            UISound.Play(SoundIDWork.SEPushButton);
            OnClickSortChange();
        });
        SetSortChangeButtonText();
    }

    public void OnClickSortChange()
    {
        if (Scene?.CurrentType == SortType.Completion)
        {
            OnClickNoncompletion();
        }
        else
        {
            OnClickCompletion();
        }
        SetSortChangeButtonText();
        // Each list keeps its own page, so leaving page 2 of 4 for a single-page list rewrites 2
        // and 4 as 1 and 1.
        Scene?.AchievementWindow?.PageManager?.ChangePageType();
    }

    /// <summary>
    /// Swaps the lists only; OnClickSortChange refreshes the caption and page numbers afterwards.
    /// </summary>
    public void OnClickCompletion() => Show(SortType.Completion);

    public void OnClickNoncompletion() => Show(SortType.NonCompletion);

    public void SetSortChangeButtonText() =>
        sortChangeText.Content = Scene?.CurrentType == SortType.Completion ? SortChangeTextCompletion : SortChangeTextNonCompletion;

    private void Show(SortType type)
    {
        // Does nothing before Initialize or when the requested list is already shown.
        if (Scene is not { } scene || scene.CurrentType == type)
        {
            return;
        }
        scene.CurrentType = type;
        scrollObject.SetActive(type == SortType.NonCompletion);
        gainScrollObject.SetActive(type == SortType.Completion);
    }
}
