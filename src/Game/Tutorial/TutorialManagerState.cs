using Tutorial.Data;

namespace Tutorial;

/// <summary>The tutorial manager's class-level state for one world: the live manager and the two lookups it made.</summary>
internal sealed class TutorialManagerState
{
    public static TutorialManagerState Current => Engine.World.Current.Registry.GetOrAdd(() => new TutorialManagerState());

    public TutorialManager? Instance { get; set; }

    public TutorialPartsIDs? PartsIDs { get; set; }

    public TutorialTalkIDs? TalkIDs { get; set; }
}
