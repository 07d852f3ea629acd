/*
 * Shows the question and hands each answer to its caller: yes raises the event passed to
 * Initialize, no runs the passed routine as a coroutine of this component.
 */
using System.Collections;
using Engine;
using Engine.Content;
using Engine.Device;
using Engine.UI;
using Navigation;
using Orvik.SceneManagement;

namespace Download;

/// <summary>The question before the optional download: yes starts it; no remembers the choice and goes on without it.</summary>
public sealed class ConfirmationViewer : Component
{
    [FileField] private Button yesButton = null!;
    [FileField] private Button noButton = null!;

    [Service] private Preferences preferences = null!;

    /// <summary>
    /// Call once per instance, since each call adds another listener to both buttons.
    /// </summary>
    public void Initialize(UIEvent downloadEvent, Func<IEnumerator> sceneChangeEvent)
    {
        ArgumentNullException.ThrowIfNull(downloadEvent);
        ArgumentNullException.ThrowIfNull(sceneChangeEvent);
        GameObject.SetActive(true);
        yesButton.OnClick.AddListener(() =>
        {
            downloadEvent.Invoke();
            GameObject.SetActive(false);
        });
        noButton.OnClick.AddListener(() =>
        {
            DownloadSceneContext.Decline(preferences);
            // Keeps a second press from starting the scene change again while the first still
            // runs.
            noButton.Interactable = false;
            // Unlike after yes, the object stays active, because the routine runs on this
            // component.
            StartCoroutine(sceneChangeEvent());
        });
    }
}
