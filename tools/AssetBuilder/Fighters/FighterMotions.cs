using static AssetBuilder.Fighters.FighterPoses;

namespace AssetBuilder.Fighters;

/// <summary>
/// The placeholder motion of every animation name a fighter's skeleton carries: the motions the battle plays by name,
/// the menu and result poses, and the attack, finishing and skill motions the master rows name. Attacks fire
/// "AttackHit" at the blow and "AttackCancel" when the next motion may cut in; blown motions fire "Blown_Stop" and
/// "SandSmokeEffect" when the fighter lands; falls and throws fire "SandSmokeEffect".
/// </summary>
public static class FighterMotions
{
    public const string AttackHit = "AttackHit";
    public const string AttackCancel = "AttackCancel";
    public const string BlownStop = "Blown_Stop";
    public const string SandSmoke = "SandSmokeEffect";

    /// <summary>How far a pose raises the focus point above the chest, in skeleton units: to the chin.</summary>
    public const float PoseFocusLift = 40f;

    /// <summary>Every event the motions fire.</summary>
    public static readonly IReadOnlyList<string> Events = [AttackHit, AttackCancel, BlownStop, SandSmoke];

    /// <summary>The motions every fighter has, whatever its master rows say.</summary>
    public static readonly IReadOnlyList<string> Common =
    [
        "Start", "Wait", "MoveForward_Short", "MoveForward_Dash", "MoveBack_Short", "MoveBack_Dash", "Damage_Low",
        "Damage_Middle", "Damage_Kick_Sweep", "Damage_Nage", "Damage_KoteGaeshi", "Damage_Blown", "Damage_Kick_Sweep_After",
        "Damage_Nage_After", "Damage_KoteGaeshi_After", "After_Down", "After_Blown", "Stun_Hold", "Dizzy", "Defense",
        "Recovery", "Recovery_Dizzy", "Win", "Lose", "Defense_Finish", "Defense_Finish2", "Damage_Finish", "Damage_Finish2",
        "Win_Hold", "Lose_Hold", "Chara_Wait", "Home_Wait",
    ];

    public static FighterMotion For(string name) => name switch
    {
        "Wait" => Loop(name, 1f, Guard, GuardLow),
        "Chara_Wait" => Loop(name, 1.6f, Relaxed, Relaxed with { HipY = -3, Head = 5, FrontUpper = 12, BackUpper = -9 }),
        "Home_Wait" => Loop(name, 2f, Relaxed with { FrontUpper = -10, BackUpper = 12 }, Relaxed with { HipY = -3, Head = -3, FrontUpper = -14, BackUpper = 16 }),
        "Start" => Keys(name, 1.4f, [(0f, Bow), (0.5f, Bow), (0.9f, Relaxed), (1.4f, Guard)]),
        // The battle walks a fighter forward itself while these loop, so they march on the spot.
        "MoveForward_Short" => Step(name, 0.35f, 0f),
        "MoveForward_Dash" => Step(name, 0.5f, 0f),
        "MoveBack_Short" => Step(name, 0.35f, -60f),
        "MoveBack_Dash" => Step(name, 0.5f, -240f),
        "Damage_Low" => Keys(name, 0.4f, [(0f, Guard), (0.08f, Recoil), (0.4f, Guard)]),
        "Damage_Middle" => Keys(name, 0.6f, [(0f, Guard), (0.1f, RecoilHard), (0.3f, RecoilHard), (0.6f, Guard.Moved(-14))]),
        "Defense" => Keys(name, 0.4f, [(0f, Guard), (0.06f, Block), (0.3f, Block), (0.4f, Guard)]),
        "Defense_Finish" or "Defense_Finish2" => Keys(name, 0.8f, [(0f, Guard), (0.1f, Block), (0.5f, Block.Moved(-40)), (0.8f, Guard.Moved(-40))]),
        "Damage_Blown" or "After_Blown" => Flight(name, 1.2f, -260f, [BlownStop, SandSmoke]),
        // Struck by a finishing move, shot in a close-up: a fighter crumples where it stands rather than flies out of the shot.
        "Damage_Finish" or "Damage_Finish2" => Keys(name, 1.2f, [(0f, RecoilHard), (0.2f, Kneel with { Lean = 24, Head = 20 }), (0.66f, Lying.Moved(-40f)), (1.2f, Lying.Moved(-40f))], [(0.66f, BlownStop), (0.66f, SandSmoke)]),
        "Damage_Nage" => Flight(name, 1f, -120f, [SandSmoke]),
        "Damage_KoteGaeshi" => Flight(name, 0.9f, -40f, [SandSmoke]),
        "Damage_Kick_Sweep" => Keys(name, 0.6f, [(0f, Guard), (0.15f, Airborne with { HipY = 20, HipTurn = 60 }), (0.35f, Lying)], [(0.35f, SandSmoke)]),
        "Damage_Kick_Sweep_After" or "Damage_Nage_After" or "Damage_KoteGaeshi_After" =>
            Keys(name, 0.6f, [(0f, Lying with { HipY = -82 }), (0.15f, Lying), (0.3f, Lying with { HipY = -92 }), (0.45f, Lying)], [(0.15f, SandSmoke)]),
        "After_Down" => Keys(name, 0.8f, [(0f, Recoil), (0.25f, Kneel), (0.5f, Lying)], [(0.5f, SandSmoke)]),
        "Stun_Hold" => Loop(name, 1.2f, Lying, Lying with { Lean = 7, Head = -6 }),
        "Dizzy" => Keys(name, 1.2f, [(0f, Stagger), (0.3f, Stagger with { Lean = 4, Head = 8, HipX = 4 }), (0.6f, Stagger), (0.9f, Stagger with { Lean = 18, Head = 30 }), (1.2f, Stagger)]),
        "Recovery" => Keys(name, 1f, [(0f, Lying), (0.35f, Kneel), (0.7f, Relaxed), (1f, Guard)]),
        "Recovery_Dizzy" => Keys(name, 0.8f, [(0f, Stagger), (0.4f, Relaxed), (0.8f, Guard)]),
        "Win" => Keys(name, 1.2f, [(0f, Guard), (0.5f, Victory), (1.2f, Victory)]),
        "Win_Hold" => Loop(name, 1.4f, Victory, Victory with { HipY = -3, FrontUpper = 160 }),
        "Lose" => Keys(name, 1.2f, [(0f, Stagger), (0.6f, Kneel), (1.2f, Kneel)]),
        "Lose_Hold" => Loop(name, 1.6f, Kneel, Kneel with { HipY = -48, Head = -24 }),
        "Finish_After" => Keys(name, 0.8f, [(0f, Punch), (0.4f, Relaxed), (0.8f, Guard)]),
        "Nage_After" or "Kick_Sweep_After" or "KoteGaeshi_After" => Keys(name, 0.6f, [(0f, Heave), (0.3f, Relaxed), (0.6f, Guard)]),
        // Shot in a close-up with the one struck: a low lunge keeps the finisher's head in the shot.
        "Finish_Player" or "Finish_Enemy" => Strike(name, 0.9f, WindUpLow, Lunge.Moved(20)),
        _ when name.StartsWith("Skill_Pose_", StringComparison.Ordinal) => Pose(name),
        _ when name.StartsWith("Skill_After_", StringComparison.Ordinal) => Strike(name, 0.8f, WindUp, Blow(name).Moved(20)),
        _ when name.Contains("Nage", StringComparison.Ordinal) || name.Contains("KoteGaeshi", StringComparison.Ordinal) || name.Contains("Tackle", StringComparison.Ordinal) =>
            Keys(name, 1f, [(0f, Guard), (0.2f, Grab), (0.5f, Heave), (1f, Guard)], [(0.45f, AttackHit), (0.7f, AttackCancel)]),
        _ => Strike(name, name.EndsWith("_H", StringComparison.Ordinal) ? 0.7f : 0.55f, WindUp, Blow(name)),
    };

    private static FighterPose Blow(string name) => name switch
    {
        _ when name.Contains("Sweep", StringComparison.Ordinal) => Sweep,
        _ when name.Contains("Kick_H", StringComparison.Ordinal) => Kick,
        _ when name.Contains("Kick", StringComparison.Ordinal) => KickLow,
        _ when name.Contains("Head", StringComparison.Ordinal) || name.Contains("Bite", StringComparison.Ordinal) => Headbutt,
        _ when name.Contains("Stamp", StringComparison.Ordinal) || name.Contains("Stomp", StringComparison.Ordinal) => Stomp,
        _ when name.Contains("Throw", StringComparison.Ordinal) => Heave,
        _ when name.Contains("Buff", StringComparison.Ordinal) => Flex,
        _ when name.EndsWith("_H", StringComparison.Ordinal) || name.Contains("Finish", StringComparison.Ordinal) => PunchHigh,
        _ => Punch,
    };

    private static FighterPose SkillPose(string name) => name switch
    {
        _ when name.EndsWith("Kick", StringComparison.Ordinal) => Kick with { FrontThigh = 118, FrontShin = 8, Lean = 26 },
        _ when name.EndsWith("Throw", StringComparison.Ordinal) => Grab with { HipY = -10, FrontUpper = 112, FrontFore = 60, BackUpper = 108, BackFore = 64 },
        _ when name.EndsWith("Buff", StringComparison.Ordinal) => Flex,
        _ => StanceDeep,
    };

    /// <summary>
    /// A skill's pose, shot in a close-up of the focus point: the point rises from the chest to the chin from the
    /// start, so the shot holds the head and shoulders.
    /// </summary>
    private static FighterMotion Pose(string name)
    {
        var pose = SkillPose(name) with { FocusLift = PoseFocusLift };
        return Keys(name, 1f, [(0f, Guard with { FocusLift = PoseFocusLift }), (0.3f, pose), (1f, pose)]);
    }

    /// <summary>Guard, wind up, the blow (with "AttackHit"), hold, then back to guard; "AttackCancel" while recovering.</summary>
    private static FighterMotion Strike(string name, float duration, FighterPose windUp, FighterPose blow)
    {
        var hit = duration * 0.4f;
        return Keys(name, duration, [(0f, Guard), (duration * 0.2f, windUp), (hit, blow), (duration * 0.6f, blow), (duration, Guard)],
            [(hit, AttackHit), (duration * 0.7f, AttackCancel)]);
    }

    /// <summary>A step along the ground (none for a step on the spot): hips and shadow point travel together, with a little lift halfway.</summary>
    private static FighterMotion Step(string name, float duration, float distance) =>
        Keys(name, duration, [(0f, Guard), (duration / 2f, Guard.Moved(distance / 2f) with { HipY = 8, FrontThigh = 30, BackThigh = -30 }), (duration, Guard.Moved(distance))]);

    /// <summary>Knocked off the feet: up into the air, down on the back <paramref name="distance"/> away, the landing events at touch-down.</summary>
    private static FighterMotion Flight(string name, float duration, float distance, IReadOnlyList<string> landing)
    {
        var land = duration * 0.55f;
        return Keys(name, duration,
            [(0f, RecoilHard), (duration * 0.25f, Airborne.Moved(distance * 0.6f)), (land, Lying.Moved(distance)), (duration * 0.7f, Lying.Moved(distance) with { HipY = -90 }), (duration * 0.85f, Lying.Moved(distance))],
            landing.Select(e => (land, e)).ToList());
    }

    /// <summary>Breathing between two poses: there and back in one loop.</summary>
    private static FighterMotion Loop(string name, float duration, FighterPose a, FighterPose b) =>
        Keys(name, duration, [(0f, a), (duration / 2f, b), (duration, a)]);

    private static FighterMotion Keys(string name, float duration, IReadOnlyList<(float, FighterPose)> keys, IReadOnlyList<(float, string)>? events = null) =>
        new(name, duration, keys, events ?? []);
}
