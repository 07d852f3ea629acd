/*
 * Holds the fixed body positions that FighterMotions places on its timelines. Many poses are
 * copies of an earlier one with some values replaced, so an edit to a base pose reaches those
 * built on it. Static fields initialise from top to bottom: a base must stand above the poses that
 * copy it, or they would copy all zeros. Values left out of a pose made with new() are 0.
 */
namespace AssetBuilder.Fighters;

/// <summary>The key poses the placeholder motions are made of.</summary>
public static class FighterPoses
{
    /// <summary>
    /// The rest position that strikes start from and return to, and the base for most fighting
    /// poses. Hips and shadow stay at 0, so Moved can place it anywhere along the ground.
    /// </summary>
    public static readonly FighterPose Guard = new()
    {
        Lean = -6, Head = 6, FrontUpper = 48, FrontFore = 100, BackUpper = 28, BackFore = 105,
        FrontThigh = 16, FrontShin = -20, BackThigh = -18, BackShin = -4,
    };

    /// <summary>
    /// The low end of the "Wait" loop: the hips sink 4 while thighs and shins bend further, so the
    /// knees take up the drop.
    /// </summary>
    public static readonly FighterPose GuardLow = Guard with { HipY = -4, FrontUpper = 52, BackUpper = 32, FrontThigh = 20, FrontShin = -28, BackThigh = -21, BackShin = -10 };

    public static readonly FighterPose Relaxed = new()
    {
        Lean = -2, Head = 2, FrontUpper = 8, FrontFore = 14, BackUpper = -6, BackFore = 10,
        FrontThigh = 6, FrontShin = -4, BackThigh = -6, BackShin = -2,
    };

    /// <summary>
    /// Leans back with hips at -4; going on to Punch at 8 carries the body 12 units forward into
    /// the blow.
    /// </summary>
    public static readonly FighterPose WindUp = Guard with { HipX = -4, Lean = 4, FrontUpper = 30, FrontFore = 125, BackUpper = 36, BackFore = 110 };

    /// <summary>
    /// The blow for attack names that match no other case. HipX is set directly rather than through
    /// Moved, so the shadow point stays put while the body reaches.
    /// </summary>
    public static readonly FighterPose Punch = Guard with
    {
        HipX = 8, Lean = -14, Head = 10, FrontUpper = 92, FrontFore = -2, BackUpper = 18, BackFore = 118,
        FrontThigh = 30, FrontShin = -18, BackThigh = -28, BackShin = -2,
    };

    public static readonly FighterPose PunchHigh = Punch with { HipX = 14, Lean = -20, FrontUpper = 104, FrontFore = 10 };

    /// <summary>A wind-up sunk on bent knees, the head well below its height in guard.</summary>
    public static readonly FighterPose WindUpLow = WindUp with { HipY = -34, Lean = 2, FrontThigh = 62, FrontShin = -66, BackThigh = -46, BackShin = -26 };

    /// <summary>A blow driven from a deep lunge: the front knee bent far, the back leg stretched, the body low and forward.</summary>
    public static readonly FighterPose Lunge = PunchHigh with { HipY = -40, Lean = -26, FrontThigh = 72, FrontShin = -72, BackThigh = -52, BackShin = -22 };

    /// <summary>
    /// The backward lean offsets the front leg, raised close to level at 98. BackShin is written as
    /// 0 because Guard would otherwise supply -4.
    /// </summary>
    public static readonly FighterPose Kick = Guard with
    {
        HipY = 4, Lean = 18, Head = -6, FrontUpper = 40, BackUpper = -12, BackFore = 70,
        FrontThigh = 98, FrontShin = -4, BackThigh = -10, BackShin = 0,
    };

    public static readonly FighterPose KickLow = Kick with { HipY = -2, Lean = 10, FrontThigh = 62, FrontShin = -8 };

    public static readonly FighterPose Sweep = Guard with
    {
        HipY = -40, Lean = -18, FrontUpper = 20, FrontFore = 60, BackUpper = -40, BackFore = 40,
        FrontThigh = 86, FrontShin = -6, BackThigh = -40, BackShin = -110,
    };

    /// <summary>
    /// Lean and Head both tip forward, unlike Punch, whose head angle of 10 turns against its lean.
    /// </summary>
    public static readonly FighterPose Headbutt = Punch with { HipX = 12, Lean = -32, Head = -24, FrontUpper = 40, FrontFore = 100 };

    public static readonly FighterPose Stomp = Kick with { HipY = 8, Lean = 6, FrontThigh = 70, FrontShin = -70 };

    public static readonly FighterPose Grab = Guard with { HipX = 10, Lean = -18, FrontUpper = 88, FrontFore = 30, BackUpper = 80, BackFore = 40 };

    /// <summary>
    /// Follows Grab in the throwing motions: the arms swing from 88 and 80 up to 160 and 150 as the
    /// lean turns from -18 to 16.
    /// </summary>
    public static readonly FighterPose Heave = Grab with { HipX = 4, Lean = 16, Head = -10, FrontUpper = 160, FrontFore = 20, BackUpper = 150, BackFore = 24 };

    public static readonly FighterPose Recoil = Guard with { HipX = -6, Lean = 16, Head = 18, FrontUpper = 24, FrontFore = 50, BackUpper = -4, BackFore = 50 };

    /// <summary>
    /// Moved runs first and takes the shadow along: HipX goes from -6 to -20 and Shadow from 0 to
    /// -14. "Damage_Middle" ends on Guard moved by the same -14, so the shadow does not slide back.
    /// </summary>
    public static readonly FighterPose RecoilHard = Recoil.Moved(-14) with { Lean = 30, Head = 28, FrontUpper = 12, BackUpper = -20 };

    public static readonly FighterPose Block = Guard with
    {
        HipX = -4, Lean = 6, Head = -4, FrontUpper = 70, FrontFore = 118, BackUpper = 64, BackFore = 120,
        FrontThigh = 10, BackThigh = -24,
    };

    public static readonly FighterPose Airborne = new()
    {
        HipY = 70, HipTurn = 40, Lean = 20, Head = 20, FrontUpper = 150, FrontFore = 20, BackUpper = 120, BackFore = 30,
        FrontThigh = 40, FrontShin = -40, BackThigh = 10, BackShin = -50,
    };

    /// <summary>
    /// A quarter turn counter-clockwise puts a figure facing right on its back. The bounces in
    /// FighterMotions write their own HipY (-82, -90, -92) against this -102, so change them
    /// together.
    /// </summary>
    public static readonly FighterPose Lying = new()
    {
        HipY = -102, HipTurn = 90, Lean = 4, Head = -10, FrontUpper = 150, FrontFore = 10, BackUpper = 170, BackFore = 10,
        FrontThigh = 8, FrontShin = -6, BackThigh = -6, BackShin = -4,
    };

    /// <summary>
    /// "Lose_Hold" breathes between this and its own HipY of -48 and Head of -24, which must stay
    /// close to these values.
    /// </summary>
    public static readonly FighterPose Kneel = new()
    {
        HipY = -46, Lean = -22, Head = -18, FrontUpper = 10, FrontFore = 20, BackUpper = -10, BackFore = 30,
        FrontThigh = 88, FrontShin = -92, BackThigh = -12, BackShin = -100,
    };

    public static readonly FighterPose Victory = Relaxed with { Head = -8, FrontUpper = 168, FrontFore = 14, BackUpper = -20, BackFore = 24, FrontThigh = 14, BackThigh = -14 };

    public static readonly FighterPose Bow = Relaxed with { Lean = -32, Head = -16, FrontUpper = -4, BackUpper = -6 };

    /// <summary>
    /// "Dizzy" begins and ends here, so it can repeat without a jump.
    /// </summary>
    public static readonly FighterPose Stagger = Relaxed with { HipX = -4, Lean = 12, Head = 22, FrontUpper = 22, FrontFore = 30, BackUpper = -18, BackFore = 20 };

    public static readonly FighterPose StanceDeep = Guard with
    {
        HipY = -14, Lean = -10, Head = 4, FrontUpper = 90, FrontFore = 0, BackUpper = -30, BackFore = 120,
        FrontThigh = 36, FrontShin = -30, BackThigh = -40, BackShin = 0,
    };

    /// <summary>
    /// The arms mirror each other, 135 and 110 against -135 and -110, as do the legs. Lean and Head
    /// are set to 0 to cancel Guard's -6 and 6 and keep the body upright.
    /// </summary>
    public static readonly FighterPose Flex = Guard with
    {
        HipY = -12, Lean = 0, Head = 0, FrontUpper = 135, FrontFore = 110, BackUpper = -135, BackFore = -110,
        FrontThigh = 30, FrontShin = -10, BackThigh = -30, BackShin = 10,
    };
}
