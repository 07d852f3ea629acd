using System.Globalization;
using Common;
using Engine;
using Engine.Content;
using Engine.UI;

namespace CharacterScene;

/// <summary>
/// The build-up window's point keeper: the fighter's free points, the points the five rows leave, and the bounds a
/// held slider snaps back to (the points left, the stat's limit, the items held).
/// </summary>
public sealed class ItemCheck : Component
{
    [FileField] private Text buildupCountText = null!;
    [FileField] private BuildupItem attackItem = null!;
    [FileField] private BuildupItem speedItem = null!;
    [FileField] private BuildupItem defenseItem = null!;
    [FileField] private BuildupItem hitPointItem = null!;
    [FileField] private BuildupItem mindItem = null!;

    private int characterId;
    private int? shownRemaining;
    private bool watching;

    /// <summary>The fighter's free points.</summary>
    public int BuildupLimit { get; private set; }

    public Text? BuildupCountText => buildupCountText;

    /// <summary>The rows in the order attack, speed, defense, hit point, mind.</summary>
    public IEnumerable<BuildupItem> Rows => new[] { attackItem, speedItem, defenseItem, hitPointItem, mindItem }.OfType<BuildupItem>();

    public void Initialize()
    {
        watching = true;
        shownRemaining = null;
    }

    public void SetCharacter(int characterId)
    {
        this.characterId = characterId;
        BuildupLimit = BuildupRules.FreePoints(characterId);
        buildupCountText.Content = BuildupLimit.ToString(CultureInfo.InvariantCulture);
        shownRemaining = null;
    }

    public int GetRemainingBuildupCount() => BuildupLimit - Rows.Sum(row => row.GetSliderValue());

    /// <summary>Whether one more step of the stat, on top of <paramref name="steps"/>, stays within its limit.</summary>
    public bool CheckBuildupLimitStatus(ItemType type, int characterId, int steps) =>
        characterId != 0 && (long)StatRows.Value(characterId, type) + GetUpStatus(steps + 1, type) <= BuildupRules.Limit(characterId, type);

    public int GetLimitItemCount(ItemType type, int characterId) => BuildupRules.GetLimitItemCount(type, characterId);

    public static long GetUpStatus(int upCount, ItemType type) => (long)upCount * BuildupRules.StepValue(type);

    public void SetCanSound(BuildupItem item) =>
        item.SetCanSound(GetRemainingBuildupCount() > 0 && CheckBuildupLimitStatus(item.Type, characterId, item.GetSliderValue()) && item.GetRemainingItemCount() > 0);

    /// <summary>Writes the five rows' committed steps into the records, attack first.</summary>
    public void UseBuildupItem(int characterId)
    {
        foreach (var row in Rows)
        {
            row.UseItem(characterId);
        }
    }

    protected override void Update()
    {
        if (!watching || characterId == 0)
        {
            return;
        }
        foreach (var row in Rows)
        {
            if (row.GetIsSliderMove() && row.ItemId != 0)
            {
                HoldWithinBounds(row);
            }
        }
        var remaining = GetRemainingBuildupCount();
        if (remaining == shownRemaining)
        {
            return;
        }
        shownRemaining = remaining;
        foreach (var row in Rows)
        {
            row.SetPlusButton(remaining != 0 && row.GetRemainingItemCount() > 0);
        }
        ThemedText.Tint(buildupCountText, remaining != 0 ? GameTheme.Plain : GameTheme.Exhausted);
        buildupCountText.Content = remaining.ToString(CultureInfo.InvariantCulture);
    }

    // Each bound only keeps or lowers the value, so a dragged slider stops at the first it meets.
    private void HoldWithinBounds(BuildupItem row)
    {
        SetCanSound(row);
        if (GetRemainingBuildupCount() < 1)
        {
            row.SetSliderValue(BuildupLimit - Rows.Where(other => other != row).Sum(other => other.GetSliderValue()));
        }
        if (!CheckBuildupLimitStatus(row.Type, characterId, row.GetSliderValue()))
        {
            row.SetSliderValue(GetLimitItemCount(row.Type, characterId));
        }
        if (row.GetRemainingItemCount() < 1)
        {
            row.SetMaxItemSlider();
        }
    }
}
