/*
 * Switches between notice lists by turning game objects on and off. Initialize wires each button
 * to its marker and list, then opens the first tab; a later click runs the same Select. No
 * selected index is stored: the objects' active flags are the only state, and Shown reads them
 * back.
 */
using Common;
using Engine;
using Engine.Content;
using Engine.UI;
using Sound.Data;

namespace Notice;

/// <summary>The notice list's four tabs (all, important, updates, events): each shows its marker and its list.</summary>
public sealed class TabControl : Component
{
    [FileField] private Button allButton = null!;
    [FileField] private Button importantButton = null!;
    [FileField] private Button updateButton = null!;
    [FileField] private Button eventButton = null!;
    [FileField] private GameObject activeAllButton = null!;
    [FileField] private GameObject activeImportantButton = null!;
    [FileField] private GameObject activeUpdateButton = null!;
    [FileField] private GameObject activeEventButton = null!;
    [FileField] private NoticeViewer allViewer = null!;
    [FileField] private NoticeViewer importantViewer = null!;
    [FileField] private NoticeViewer updateViewer = null!;
    [FileField] private NoticeViewer eventViewer = null!;

    /// <summary>The four lists: all, important, updates, events.</summary>
    public IReadOnlyList<NoticeViewer> Viewers => new[] { allViewer, importantViewer, updateViewer, eventViewer }.OfType<NoticeViewer>().ToList();

    /// <summary>The list shown.</summary>
    public NoticeViewer? Shown => Viewers.FirstOrDefault(viewer => viewer.GameObject.ActiveSelf);

    /// <summary>
    /// Call once: a second call would add another listener to each button, so one click would
    /// select and play the sound twice.
    /// </summary>
    public void Initialize()
    {
        Bind(allButton, activeAllButton, allViewer);
        Bind(importantButton, activeImportantButton, importantViewer);
        Bind(updateButton, activeUpdateButton, updateViewer);
        Bind(eventButton, activeEventButton, eventViewer);
        // Selects directly rather than through a click, so the opening tab makes no sound.
        Select(activeAllButton, allViewer);
    }

    public void OffAllButton()
    {
        foreach (var marker in new[] { activeAllButton, activeImportantButton, activeUpdateButton, activeEventButton })
        {
            marker?.SetActive(false);
        }
    }

    public void OffAllViewer()
    {
        // Viewers already leaves out unset lists, so no null check is needed here, unlike for the
        // markers.
        foreach (var viewer in Viewers)
        {
            viewer.GameObject.SetActive(false);
        }
    }

    /// <summary>
    /// An unset button is skipped, and the other tabs still work.
    /// </summary>
    private void Bind(Button? button, GameObject? marker, NoticeViewer? viewer) => button?.OnClick.AddListener(() =>
    {
        Select(marker, viewer);
        UISound.Play(SoundIDWork.SETabPush);
    });

    private void Select(GameObject? marker, NoticeViewer? viewer)
    {
        // Hiding comes first; done after the activation, it would hide the chosen tab as well.
        OffAllButton();
        OffAllViewer();
        marker?.SetActive(true);
        viewer?.GameObject.SetActive(true);
    }
}
