using Engine;

namespace Battle.Stage;

/// <summary>
/// What the battle needs of a fighter's skeleton on the stage: its object's place, facing and skin, its bones by
/// name, and its motions by name with their lengths, events and completion. The skeletal runtime's adapter
/// implements it; headless, motions advance with the frame clock exactly as in a window.
/// </summary>
public interface IFighterSkeleton
{
    /// <summary>The skeleton object's transform: its place on the stage.</summary>
    Transform Transform { get; }

    bool IsDestroyed { get; }

    /// <summary>Mirrored horizontally; a mirrored fighter faces right.</summary>
    bool FlipX { get; set; }

    /// <summary>How fast the skeleton's motions advance; 0 freezes them.</summary>
    float TimeScale { get; set; }

    bool HasSkin(string name);

    void SetSkin(string name);

    /// <summary>Poses the skeleton now, so a change shows in the same frame.</summary>
    void UpdatePose();

    /// <summary>The bone of that name, or none when the skeleton lacks it.</summary>
    IFighterBone? FindBone(string name);

    /// <summary>The length in seconds of the motion of that name, or none when the skeleton lacks it.</summary>
    float? GetMotionLength(string name);

    /// <summary>Plays a motion on the skeleton's one track, replacing what plays there.</summary>
    IMotionTrack Play(string name, bool looping);
}
