using System.Collections;
using Common;
using Engine;

namespace Collection;

/// <summary>
/// The wait of a tap on an entry whose pictures are not in yet: the entry's page is asked for, and once that load
/// ends under the quick-load overlay the detail opens with whatever arrived, so a picture that never comes leaves the
/// detail's loading picture in its place rather than a wait without end.
/// </summary>
public static class PictureWait
{
    public static IEnumerator ThenOpen(Coroutine? pageLoad, QuickLoad? quickLoad, Action open)
    {
        ArgumentNullException.ThrowIfNull(open);
        quickLoad?.SetActive();
        yield return pageLoad;
        quickLoad?.SetDisable();
        open();
    }
}
