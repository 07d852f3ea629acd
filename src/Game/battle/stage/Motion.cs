using Engine.UI;

namespace Battle.Stage;

/// <summary>One motion queued on a fighter's motion player.</summary>
public sealed class Motion(string name)
{
    public string Name { get; } = name;

    /// <summary>A motion queued after this one cuts it short.</summary>
    public bool IsCancelable { get; set; }

    public bool IsEnded { get; internal set; }

    public UIEvent OnStart { get; } = new();

    public UIEvent OnEnd { get; } = new();

    /// <summary>The skeleton's events while this motion plays.</summary>
    public UIEvent<string> OnEvent { get; } = new();

    /// <summary>The playing track, once the motion has started.</summary>
    public IMotionTrack? Track { get; internal set; }
}
