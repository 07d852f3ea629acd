using Sound.Data;

namespace GashaMovie;

/// <summary>
/// How the movie opens a card of each rarity (1 N, 2 R, 3 SR, 4 SSR): its opening state, the looping state it
/// settles in and the sound looped while it stands. Any other rarity has none of them.
/// </summary>
public static class CardRarity
{
    public const string OpenLoopTag = "OpenLoop";

    public const string CardOpenTag = "CardOpen";

    /// <summary>The first rarity whose draw shows the strong attack in the intro (SR).</summary>
    public const int AttackRarity = 3;

    private static readonly string[] stateNames = ["N", "S", "SR", "SSR"];

    private static readonly string[] loopSounds = [SoundIDWork.SECardLoopN, SoundIDWork.SECardLoopR, SoundIDWork.SECardLoopSR, SoundIDWork.SECardLoopSSR];

    public static bool IsKnown(int rarity) => rarity is >= 1 and <= 4;

    public static string? OpeningState(int rarity) => IsKnown(rarity) ? "GashaCardOpen" + stateNames[rarity - 1] : null;

    public static string? LoopState(int rarity) => IsKnown(rarity) ? "GashaCardOpen" + stateNames[rarity - 1] + "Loop" : null;

    public static string? LoopSound(int rarity) => IsKnown(rarity) ? loopSounds[rarity - 1] : null;
}
