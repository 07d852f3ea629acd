using Engine;
using Orvik.AssetManagement;

namespace EventTalk;

/// <summary>
/// How the running world fetches talk scripts and their assets: the longest a fetch may take before the load fails,
/// the folder the development road reads scripts from instead of the web-resources server, and where a talk's asset
/// loader comes from. Per world, so a test sets its own.
/// </summary>
public sealed class TalkScriptSettings
{
    public static readonly TimeSpan DefaultFetchTimeout = TimeSpan.FromSeconds(20);

    private TimeSpan fetchTimeout = DefaultFetchTimeout;

    public static TalkScriptSettings Current => World.Current.Registry.Get<TalkScriptSettings>();

    /// <summary>Whether a world of this build reads scripts from a folder when a talk asks to: development builds only.</summary>
    public const bool OfflineRoadBuilt =
#if DEBUG
        true;
#else
        false;
#endif

    /// <summary>The longest a command or message file may take to arrive, answer and body included.</summary>
    public TimeSpan FetchTimeout
    {
        get => fetchTimeout;
        set => fetchTimeout = value > TimeSpan.Zero
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "A fetch time-out is longer than zero.");
    }

    /// <summary>Makes the loader a talk takes its pictures, templates and sounds from; the asset manager's unless a world installs another.</summary>
    public Func<IAssetLoader> LoaderFactory { get; set; } = AssetManager.GetLoader;

    /// <summary>Whether this world reads scripts from <see cref="OfflineFolder"/> when a talk asks to; the build's own choice unless a test sets it.</summary>
    public bool OfflineRoadOpen { get; set; } = OfflineRoadBuilt;

    /// <summary>The development folder holding "EventTalk/Talk_{id}.txt" and "EventTalk/Msg_{id}.txt"; null for none.</summary>
    public string? OfflineFolder { get; set; }
}
