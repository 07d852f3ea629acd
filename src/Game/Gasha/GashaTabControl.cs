using Common;
using Common.Gasha;
using Engine;
using Engine.Content;
using Sound.Data;

namespace Gasha;

/// <summary>
/// The lobby's four tabs. A tab with gachas shows its light and takes clicks; the first such tab is selected at the
/// start. After a gacha closed the lights are counted again, and a selected tab left without gachas hands the
/// selection to the first tab that still has some.
/// </summary>
public sealed class GashaTabControl : Component
{
    [FileField] private GashaTab eventTab = new();
    [FileField] private GashaTab standardTab = new();
    [FileField] private GashaTab ticketTab = new();
    [FileField] private GashaTab otherTab = new();

    private IEnumerable<GashaTab> All => [eventTab, standardTab, ticketTab, otherTab];

    public GashaTab Tab(TabType type) => type switch
    {
        TabType.Event => eventTab,
        TabType.Standard => standardTab,
        TabType.Ticket => ticketTab,
        TabType.Other => otherTab,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "The lobby has four tabs."),
    };

    /// <summary>The selected tab, if one is.</summary>
    public TabType? Selected => GashaViewer.Tabs.Cast<TabType?>().FirstOrDefault(type => Tab(type!.Value).IsSelected);

    public void Initialize()
    {
        ShowLights(GashaList.Manager.GetAll());
        foreach (var type in GashaViewer.Tabs.Where(type => Tab(type).HasLight))
        {
            Tab(type).Button?.OnClick.AddListener(() =>
            {
                SetGashaType(type);
                UISound.Play(SoundIDWork.SETabPush);
            });
        }
        AllOffObject();
        if (GashaViewer.Tabs.Where(type => Tab(type).HasLight).Cast<TabType?>().FirstOrDefault() is { } first)
        {
            Select(first);
        }
    }

    /// <summary>Selects a tab, whether or not it has gachas; any other value leaves none selected.</summary>
    public void SetGashaType(TabType type)
    {
        AllOffObject();
        if (GashaViewer.Tabs.Contains(type))
        {
            Select(type);
        }
    }

    public void AllOffObject()
    {
        foreach (var tab in All)
        {
            tab.Show(false);
        }
    }

    public void ActiveEventGasha() => Select(TabType.Event);

    public void ActiveStandardGasha() => Select(TabType.Standard);

    public void ActiveTicketGahsa() => Select(TabType.Ticket);

    public void ActiveOtherGasha() => Select(TabType.Other);

    /// <summary>Lights the tabs with gachas still open; a selected tab left dark passes the selection on.</summary>
    public void ResetTab()
    {
        var selected = GashaViewer.Tabs.Where(type => Tab(type).IsSelected).ToList();
        var time = new GashaTimeData();
        ShowLights(GashaList.Manager.GetAll().Where(gasha => time.IsOpenGashaTime(gasha.CloseData)));
        if (selected.Any(type => !Tab(type).HasLight))
        {
            ChangeRemainingTab();
        }
    }

    /// <summary>Clicks the first tab whose light shows; nothing when none does.</summary>
    public void ChangeRemainingTab()
    {
        if (GashaViewer.Tabs.Where(type => Tab(type).HasLight).Cast<TabType?>().FirstOrDefault() is { } first)
        {
            Tab(first).Button?.OnClick.Invoke();
        }
    }

    private void Select(TabType type) => Tab(type).Show(true);

    private void ShowLights(IEnumerable<GashaList> gashas)
    {
        foreach (var tab in All)
        {
            tab.ShowLight(false);
        }
        foreach (var gasha in gashas)
        {
            if (Enum.IsDefined((TabType)gasha.TabType))
            {
                Tab((TabType)gasha.TabType).ShowLight(true);
            }
        }
    }
}
