using Engine;
using Engine.Content;

namespace EventBattle.UI;

/// <summary>The weekday tab: the banners, or one chapter's stage list in their place, with the key window over them.</summary>
public sealed class DailyEventWindow : Component
{
    [FileField] private DailyEventTopWindow topWindow = null!;
    [FileField] private DailyEventSelectWindow selectWindow = null!;
    [FileField] private ConfirmUseKeyWindow confirmUseKeyWindow = null!;

    public DailyEventTopWindow? TopWindow => topWindow;

    public DailyEventSelectWindow? SelectWindow => selectWindow;

    public ConfirmUseKeyWindow? ConfirmUseKeyWindow => confirmUseKeyWindow;

    public void Initialize(IEventScreen scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        topWindow.GameObject.SetActive(true);
        topWindow.Initialize(scene);
        selectWindow.Initialize(scene);
        confirmUseKeyWindow.Initialize(scene);
    }

    /// <summary>Shows the tab on its banners.</summary>
    public void Open()
    {
        GameObject.SetActive(true);
        if (selectWindow.GameObject.ActiveSelf)
        {
            selectWindow.GameObject.SetActive(false);
        }
        if (!topWindow.GameObject.ActiveSelf)
        {
            topWindow.GameObject.SetActive(true);
        }
    }
}
