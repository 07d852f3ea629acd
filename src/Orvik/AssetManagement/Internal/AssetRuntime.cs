using Engine;
using Orvik.WebAPI;

namespace Orvik.AssetManagement.Internal;

/// <summary>The asset system's state of one world: the log switch, the retry confirmer and the live asset manager.</summary>
internal sealed class AssetRuntime
{
    private volatile bool enableLog = true;

    public bool EnableLog
    {
        get => enableLog;
        set => enableLog = value;
    }

    public IRetryConfirmer? RetryConfirmer { get; set; }

    public AssetManager? Manager { get; set; }

    public static AssetRuntime Current => World.Current.Registry.Get<AssetRuntime>();

    /// <summary>Writes an information line while the log is switched on; safe on any thread.</summary>
    public void Info(string message)
    {
        if (enableLog)
        {
            Log.Info(message);
        }
    }

    public void Error(string message)
    {
        if (enableLog)
        {
            Log.Error(message);
        }
    }
}
