using System.Globalization;
using Data.Master;
using Engine;
using Engine.Content;
using Engine.UI;

namespace CharacterScene;

/// <summary>
/// The point keeper of the lecture's one-point build-up: the budget is a level-1 fighter's, and the five rows
/// together hold at most one step. A held slider keeps 1 step when it is the only row with one and falls back to 0
/// when another row holds it; the build-up button stays covered while no row holds a step.
/// </summary>
public sealed class TutorialItemCheck : Component
{
    [FileField] private Text buildupCountText = null!;
    [FileField] private GameObject buttonCover = null!;
    [FileField] private TutorialItemSlider attackItem = null!;
    [FileField] private TutorialItemSlider speedItem = null!;
    [FileField] private TutorialItemSlider defenseItem = null!;
    [FileField] private TutorialItemSlider hitPointItem = null!;
    [FileField] private TutorialItemSlider mindItem = null!;

    private bool watching;

    /// <summary>True while no row holds a step.</summary>
    public bool IsBuildup { get; private set; } = true;

    /// <summary>The point budget shown.</summary>
    public int BuildupCount { get; private set; }

    public string BuildupCountText => buildupCountText.Content;

    public GameObject? ButtonCover => buttonCover;

    /// <summary>The rows in the order attack, speed, defense, hit point, mind.</summary>
    public IEnumerable<TutorialItemSlider> Rows => new[] { attackItem, speedItem, defenseItem, hitPointItem, mindItem }.OfType<TutorialItemSlider>();

    public void Initialize()
    {
        IsBuildup = true;
        BuildupCount = CharacterRadarChartMaster.Manager.Get(1)?.BuildupLimit ?? 0;
        buildupCountText.Content = Number(BuildupCount);
        watching = true;
    }

    /// <summary>True again once every row is back at 0: the button is covered and the whole budget shows.</summary>
    public void CheckIsBuildup()
    {
        IsBuildup = Rows.All(row => row.GetSliderValue() == 0);
        buttonCover.SetActive(IsBuildup);
        buildupCountText.Content = Number(IsBuildup ? BuildupCount : BuildupCount - 1);
        foreach (var row in Rows)
        {
            row.CanSound = IsBuildup;
        }
    }

    public void SetIsBuildup(bool flg)
    {
        IsBuildup = flg;
        buttonCover.SetActive(flg);
    }

    public int GetUseCount() => Rows.Sum(row => row.GetSliderValue());

    public int GetLimitItemCount(ItemType type, int characterId) => BuildupRules.GetLimitItemCount(type, characterId);

    /// <summary>Writes the rows' committed steps into the records, attack first.</summary>
    public void UseBuildupItem(int characterId)
    {
        foreach (var row in Rows)
        {
            row.UseItem(characterId);
        }
    }

    protected override void Update()
    {
        if (!watching)
        {
            return;
        }
        foreach (var row in Rows.Where(row => row.GetIsSliderMove()))
        {
            if (GetUseCount() > 0)
            {
                row.SetSliderValue(1);
            }
            if (GetUseCount() > 1)
            {
                row.SetSliderValue(0);
            }
            CheckIsBuildup();
        }
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
