/*
 * Builds a plan of steps for the five stats, shows it row by row and passes it on for
 * confirmation. Initialize wires the rows and buttons, and ChangeCharacter must follow to load the
 * fighter's items and free points before a plan can be made. Open starts with the attack plan and
 * NextPlan replaces it with the next one. The plan itself lives in each row's BuildCount: the
 * planning methods raise it, OnBuildup reads it for the result viewer, UseItem writes it to the
 * records and Close clears it.
 */
using System.Globalization;
using Common;
using Engine;
using Engine.Content;
using Engine.UI;
using Sound.Data;

namespace CharacterScene;

/// <summary>
/// The automatic build-up window: plans the free points by a favoured stat, an even spread or at random, each within
/// the points, the stats' limits and the items held; the next-plan button walks the seven plans in turn.
/// </summary>
public sealed class AutoBuildupViewer : Component
{
    [FileField] private Button? activeButton = null;
    [FileField] private Button closingButton = null!;
    [FileField] private Button buildupButton = null!;
    [FileField] private Button retryButton = null!;
    [FileField] private RawImage? nameImage = null;
    [FileField] private RawImage? characterImage = null;
    [FileField] private Text? levelText = null;
    [FileField] private Text buildupCountText = null!;
    [FileField] private CharacterStatus? characterChart = null;
    [FileField] private AutoBuildupItem attackItem = null!;
    [FileField] private AutoBuildupItem speedItem = null!;
    [FileField] private AutoBuildupItem defenseItem = null!;
    [FileField] private AutoBuildupItem hitPointItem = null!;
    [FileField] private AutoBuildupItem mindItem = null!;
    [FileField] private ResultBuildupViewer? resultViewer = null;
    [FileField] private GameObject window = null!;

    private IViewAssetLoader assets = new LookupAssetLoader();

    public int CharacterId { get; private set; }

    /// <summary>The fighter's free points.</summary>
    public int BuildupLimit { get; private set; }

    public AutoType AutoType { get; private set; } = AutoType.Attack;

    /// <summary>Whether the open button shows its usable look.</summary>
    public bool IsActiveLook { get; private set; }

    public Text? BuildupCountText => buildupCountText;

    public GameObject? Window => window;

    /// <summary>The rows in the even spread's cyclic order: attack, speed, defense, hit point, mind.</summary>
    public IReadOnlyList<AutoBuildupItem> Rows => [.. new[] { attackItem, speedItem, defenseItem, hitPointItem, mindItem }.OfType<AutoBuildupItem>()];

    /// <summary>
    /// Relies on Initialize having given each row its Type; First throws when no row matches.
    /// </summary>
    public AutoBuildupItem Row(ItemType type) => Rows.First(row => row.Type == type);

    /// <summary>
    /// Stores the fighter's ID but loads none of its figures; that is left to ChangeCharacter.
    /// </summary>
    public void Initialize(IViewAssetLoader loader, int characterId)
    {
        AutoType = AutoType.Attack;
        assets = loader;
        CharacterId = characterId;
        attackItem.Initialize(loader, ItemType.Attack);
        speedItem.Initialize(loader, ItemType.Speed);
        defenseItem.Initialize(loader, ItemType.Defense);
        hitPointItem.Initialize(loader, ItemType.HitPoint);
        mindItem.Initialize(loader, ItemType.Mind);
        activeButton?.OnClick.AddListener(Open);
        retryButton.OnClick.AddListener(NextPlan);
        closingButton.OnClick.AddListener(Close);
        buildupButton.OnClick.AddListener(OnBuildup);
    }

    public void ChangeCharacter(int characterId)
    {
        CharacterId = characterId;
        BuildupViewer.ShowFighter(assets, characterId, nameImage, characterImage, levelText);
        characterChart?.Initialize(characterId);
        foreach (var row in Rows)
        {
            // Rows load first because CheckItemCount below reads the item counts SetUI stores. A
            // fighter without a record leaves them at 0, which keeps the open button in its
            // unusable look.
            row.SetUI(characterId);
        }
        BuildupLimit = BuildupRules.FreePoints(characterId);
        IsActiveLook = BuildupLimit != 0 && CheckItemCount();
        BuildupViewer.Paint(activeButton, IsActiveLook);
    }

    /// <summary>
    /// One row able to pay for a single step is enough; the stats' limits are not looked at here.
    /// </summary>
    public bool CheckItemCount() => Rows.Any(row => row.GetLimitBuildupCount() != 0);

    /// <summary>Plans the favoured stat first, as far as its limit, the points and its items allow, then spreads the rest evenly.</summary>
    public void SetTypeLimitBuildUp(ItemType type)
    {
        Clear();
        // The smallest of the three bounds wins: with a limit of 8 steps, 10 free points and items
        // for 5, the stat gets 5 and the other 5 points go to the even spread.
        Row(type).SetBuildupData(Math.Min(Math.Min(LimitSteps(type), BuildupLimit), Row(type).GetLimitBuildupCount()));
        // Passing false keeps the favoured steps just planned; true would wipe them.
        SetAvarageItemCount(false);
    }

    /// <summary>Hands the points left out one at a time, round the rows from attack, to each row that can take one.</summary>
    public void SetAvarageItemCount(bool isReset)
    {
        if (isReset)
        {
            Clear();
        }
        var rows = Rows;
        // Worked out once before the loop, as planning steps changes neither the items held nor
        // the limit. The array shares its index with rows.
        var bounds = rows.Select(row => Math.Min(row.GetLimitBuildupCount(), LimitSteps(row.Type))).ToArray();
        // Steps already planned are taken off first, so a favoured plan of 5 out of 10 points
        // leaves 5 to hand out.
        var remaining = BuildupLimit - rows.Sum(row => row.BuildCount);
        var cursor = 0;
        while (remaining > 0)
        {
            var given = false;
            // Looks at each row at most once per point, starting after the last row examined. With
            // 7 points and room everywhere, attack and speed get 2 and the rest 1. If attack is
            // already full and 5 points remain, speed gets 2 and the other three 1 each.
            for (var examined = 0; examined < rows.Count; examined++)
            {
                var row = rows[cursor];
                var bound = bounds[cursor];
                cursor = (cursor + 1) % rows.Count;
                if (row.BuildCount < bound)
                {
                    row.SetBuildupData(row.BuildCount + 1);
                    remaining--;
                    given = true;
                    break;
                }
            }
            if (!given)
            {
                // A whole round found no row with room, so the points left stay unspent; without
                // this exit the outer loop would never end.
                break;
            }
        }
        ShowRemaining(remaining);
    }

    /// <summary>Gives points to stats drawn at random from those that can still take one, until the points or the stats run out.</summary>
    public void SetRandamItemCount()
    {
        Clear();
        var remaining = BuildupLimit;
        var candidates = new List<AutoBuildupItem>(Rows);
        var random = World.Current.Random;
        while (remaining > 0 && candidates.Count > 0)
        {
            // Each pass either spends a point or drops a row, so the loop must end. A dropped row
            // never needs to return, because step counts only grow during this plan.
            var row = candidates[random.Range(0, candidates.Count)];
            if (row.BuildCount < row.GetLimitBuildupCount() && row.BuildCount < LimitSteps(row.Type))
            {
                row.SetBuildupData(row.BuildCount + 1);
                remaining--;
            }
            else
            {
                candidates.Remove(row);
            }
        }
        ShowRemaining(remaining);
    }

    /// <summary>Writes the committed plan into the records, attack first.</summary>
    public void UseItem()
    {
        foreach (var row in Rows)
        {
            // Each row sets its own BuildCount to 0 after writing, so a repeated call has no steps
            // left to apply.
            row.UseItem(CharacterId);
        }
    }

    private int LimitSteps(ItemType type) => BuildupRules.GetLimitItemCount(type, CharacterId);

    private void Clear()
    {
        foreach (var row in Rows)
        {
            row.SetBuildupData(0);
        }
    }

    private void ShowRemaining(int remaining)
    {
        buildupCountText.Content = remaining.ToString(CultureInfo.InvariantCulture);
        ThemedText.Tint(buildupCountText, remaining < 1 ? GameTheme.Exhausted : GameTheme.Plain);
    }

    private void Open()
    {
        // The same test that sets the button's look, repeated because the button still takes
        // presses while it looks unusable.
        if (BuildupLimit == 0 || !CheckItemCount())
        {
            UISound.Play(SoundIDWork.SEPushNGButton);
            return;
        }
        // Each opening restarts the walk, so the first press of the next-plan button gives the
        // defense plan.
        AutoType = AutoType.Attack;
        SetTypeLimitBuildUp(ItemType.Attack);
        window.SetActive(true);
        UISound.PlayOne(SoundIDWork.SEPopupAppeal);
        BuildupViewer.Bind(closingButton);
    }

    private void NextPlan()
    {
        // Adding 1 relies on the enum's values being consecutive: Mind (4) leads to Avarage (5),
        // and Random (6), the last, wraps to Attack.
        AutoType = AutoType == AutoType.Random ? AutoType.Attack : AutoType + 1;
        switch (AutoType)
        {
            case AutoType.Avarage:
                // True clears the previous plan, whose steps still stand in the rows; the other
                // two planning methods clear for themselves.
                SetAvarageItemCount(true);
                break;
            case AutoType.Random:
                SetRandamItemCount();
                break;
            default:
                SetTypeLimitBuildUp(AutoType switch
                {
                    AutoType.Defense => ItemType.Defense,
                    AutoType.Speed => ItemType.Speed,
                    AutoType.HitPoint => ItemType.HitPoint,
                    AutoType.Mind => ItemType.Mind,
                    _ => ItemType.Attack,
                });
                break;
        }
        if (characterChart is not null)
        {
            StartCoroutine(characterChart.AnimationIncreaseChart());
        }
    }

    private void Close()
    {
        // Also puts each row's texts and chart preview back to zero planned steps.
        Clear();
        window.SetActive(false);
        UISound.PlayOne(SoundIDWork.SEPopupDelete);
    }

    private void OnBuildup()
    {
        if (Rows.Sum(row => row.BuildCount) == 0)
        {
            // An empty plan leaves the window open, with nothing to confirm.
            return;
        }
        // The counts go in the rows' order, attack, speed, defense, hit point, mind, which differs
        // from the order of AutoType. The rows keep their steps after the window hides, so UseItem
        // can still write them.
        resultViewer?.OpenViewer(
            CharacterId, Row(ItemType.Attack).BuildCount, Row(ItemType.Speed).BuildCount, Row(ItemType.Defense).BuildCount,
            Row(ItemType.HitPoint).BuildCount, Row(ItemType.Mind).BuildCount, null);
        window.SetActive(false);
    }
}
