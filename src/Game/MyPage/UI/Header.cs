using System.Globalization;
using Data;
using Data.Master;
using Engine;
using Engine.Content;
using Engine.UI;

namespace MyPage.UI;

/// <summary>
/// The home page's player panel: name, honorary title, rank and the experience gathered towards the next rank, and the
/// seconds left until stamina is full by the server clock, read by the remaining-time window.
/// </summary>
public sealed class Header : Component
{
    [FileField] private Text playerName = null!;
    [FileField] private Image rankBarFront = null!;
    [FileField] private Text currentExp = null!;
    [FileField] private Text maxExp = null!;
    [FileField] private Text rank = null!;
    [FileField] private Text honoraryTitle = null!;

    private PlayerData? player;

    /// <summary>Seconds from the server's now until stamina is full, never below 0; read when asked, so a window held later counts from then.</summary>
    public double RecoveryTimeSecond => player is null ? 0d : SecondsToFull(player.RecoveryTime, Orvik.WebAPI.Time.Now);

    public Text? PlayerName => playerName;

    public string RankText => rank.Content;

    public string ExpText => $"{currentExp.Content}/{maxExp.Content}";

    public float Gauge => rankBarFront.FillAmount;

    public void Initialize(PlayerData player)
    {
        this.player = player;
        playerName.Content = player.Name ?? string.Empty;
        honoraryTitle.Content = player.Title.TitleName ?? string.Empty;
        var (gained, needed) = RankProgress(player.Level, player.Exp);
        currentExp.Content = gained.ToString(CultureInfo.InvariantCulture);
        maxExp.Content = needed.ToString(CultureInfo.InvariantCulture);
        SetGauge(gained, needed, rankBarFront);
        rank.Content = player.Level.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Experience gained within the rank and the experience the rank needs; at the highest rank the rank's own figure.</summary>
    public static (int Gained, int Needed) RankProgress(int level, int exp)
    {
        var current = UserRankMaster.Manager.Get(level);
        var next = UserRankMaster.Manager.Get(level + 1);
        var floor = current?.Exp ?? 0;
        var needed = next is not null ? next.Exp - floor : floor;
        return (exp - floor, needed);
    }

    /// <summary>The part of the gauge filled; a rank that needs nothing shows full.</summary>
    public static float CalcGauge(int num, int maxNum) => maxNum <= 0 ? 1f : Math.Clamp(num / (float)maxNum, 0f, 1f);

    public static void SetGauge(int num, int maxNum, Image? barFront) => barFront?.FillAmount = CalcGauge(num, maxNum);

    /// <summary>Seconds from the server's now to the moment stamina is full, at least 0.</summary>
    public static double SecondsToFull(int recoveryTime, DateTime now)
        => Math.Max(0d, (Orvik.WebAPI.Time.ConvertFromUnixTime(recoveryTime) - now).TotalSeconds);
}
