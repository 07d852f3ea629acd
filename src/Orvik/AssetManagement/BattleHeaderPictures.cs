namespace Orvik.AssetManagement;

/// <summary>
/// The pictures of the battle header and of the announcements, a bundle for each folder: the HP bar and its red trail, the
/// bars of a boss's later gauges, the announcement words with the band behind them, and the rush background. The
/// battle's interface names them by these paths.
/// </summary>
public static class BattleHeaderPictures
{
    public const string HeaderFolder = "BattleUI/Header/";
    public const string TransitionFolder = "BattleUI/Transition/";

    /// <summary>The extra gauges of a boss stage with their own bars; a stage of more rounds reuses the first.</summary>
    public const int BossGauges = 3;

    public static string HPBar => HeaderFolder + "HPBar.png";

    public static string HPTrail => HeaderFolder + "HPTrail.png";

    public static string Band => TransitionFolder + "Band.png";

    public static string RushBack => TransitionFolder + "RushBack.png";

    /// <summary>The PVP stamp panel's talk button, with the rival's stamps heard and muted.</summary>
    public static string TalkOn => HeaderFolder + "TalkOn.png";

    public static string TalkOff => HeaderFolder + "TalkOff.png";

    /// <summary>The words of the announcements, each a picture named after it.</summary>
    public static IReadOnlyList<string> Words { get; } =
        ["BattleStart", "StepUp", "Rush", "EnemyDown", "BattleEnd", "BattleWin", "BattleLose", "BossWarning"];

    /// <summary>A boss stage's gauge bar, counted from 1 (the first round's).</summary>
    public static string BossGauge(int number) => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{HeaderFolder}BossGauge_{number}.png");

    public static string Word(string word) => TransitionFolder + word + ".png";

    /// <summary>Every picture of the bundle.</summary>
    public static IReadOnlyList<string> All() =>
    [
        HPBar, HPTrail, Band, RushBack, TalkOn, TalkOff,
        .. Enumerable.Range(1, BossGauges).Select(BossGauge),
        .. Words.Select(Word),
    ];
}
