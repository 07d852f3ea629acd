/*
 * Runs the lecture's single-step build-up from filling the panel to handing over the commit.
 * Initialize must come first: it fills the hints and fighter display, gives each row its stat and
 * hooks the two buttons. The rows hold the chosen step in their sliders, and the shared item check
 * decides whether one is held. A build-up press reads the sliders and passes them to the result
 * viewer, whose Apply later hides this view and has the item check write the same rows into the
 * records.
 */
using Common;
using Common.Tutorial;
using Engine;
using Engine.Content;
using Engine.UI;
using Orvik.AssetManagement;

namespace CharacterScene;

/// <summary>
/// The lecture's one-point build-up: five rows that together take exactly one step, the item hints the talk points
/// out one by one, and three covers the lecture switches (everything, or all but the build-up controls).
/// </summary>
public sealed class TutorialBuildupViewer : Component
{
    /// <summary>
    /// Matched to itemList by index, so the hint objects must be listed in this order; it differs
    /// from the order of Rows.
    /// </summary>
    private static readonly ItemType[] hintOrder = [ItemType.HitPoint, ItemType.Attack, ItemType.Defense, ItemType.Speed, ItemType.Mind];

    [FileField] private List<TutorialItemDetail> itemList = [];
    [FileField] private RawImage nameImage = null!;
    [FileField] private RawImage characterImage = null!;
    [FileField] private CharacterStatus? characterStatus = null;
    [FileField] private Text levelText = null!;
    [FileField] private TutorialResultViewer resultViewer = null!;
    [FileField] private TutorialItemCheck itemCheck = null!;
    [FileField] private TutorialItemSlider attckItem = null!;
    [FileField] private TutorialItemSlider speedItem = null!;
    [FileField] private TutorialItemSlider defenseItem = null!;
    [FileField] private TutorialItemSlider hitPointItem = null!;
    [FileField] private TutorialItemSlider mindItem = null!;
    [FileField] private Button buildupButton = null!;
    [FileField] private Button resetButton = null!;
    [FileField] private GameObject buttonCover = null!;
    [FileField] private GameObject buildupCover = null!;
    [FileField] private GameObject allCover = null!;

    private int characterId;

    public TutorialItemCheck? ItemCheck => itemCheck;

    public Button? BuildupButton => buildupButton;

    public Button? ResetButton => resetButton;

    public IReadOnlyList<TutorialItemDetail> Hints => itemList;

    public GameObject? AllCover => allCover;

    public GameObject? BuildupCover => buildupCover;

    /// <summary>
    /// Throws when no row has the type; rows get their Type only in Initialize, so look them up
    /// after it.
    /// </summary>
    public TutorialItemSlider Row(ItemType type) => Rows.First(row => row.Type == type);

    public IEnumerable<TutorialItemSlider> Rows => new[] { attckItem, speedItem, defenseItem, hitPointItem, mindItem }.OfType<TutorialItemSlider>();

    public void Initialize(Action nextTutorial, IAssetLoader assets, LectureTalk lecture, int characterId)
    {
        this.characterId = characterId;
        var views = new AssetLoaderViews(assets);
        for (var i = 0; i < itemList.Count && i < hintOrder.Length; i++)
        {
            itemList[i].ChangeItem(views, hintOrder[i], characterId);
        }
        BuildupViewer.ShowFighter(views, characterId, nameImage, characterImage, levelText);
        characterStatus?.Initialize(characterId);
        attckItem.Initialize(ItemType.Attack, views, characterId);
        speedItem.Initialize(ItemType.Speed, views, characterId);
        defenseItem.Initialize(ItemType.Defense, views, characterId);
        hitPointItem.Initialize(ItemType.HitPoint, views, characterId);
        mindItem.Initialize(ItemType.Mind, views, characterId);
        // Starts the per-frame check of dragged sliders, so it follows the rows' own set-up.
        itemCheck.Initialize();
        resultViewer.Initialize(nextTutorial, lecture, assets);
        buildupButton.OnClick.AddListener(OnBuildup);
        resetButton.OnClick.AddListener(OnReset);
    }

    /// <summary>Everything covered while the talk explains the view.</summary>
    public void SetAllCover() => SetCovers(button: false, buildup: false, all: true);

    /// <summary>Only the build-up controls usable; the button covered until a step is chosen.</summary>
    public void SetBuildupCover() => SetCovers(button: true, buildup: true, all: false);

    /// <summary>Shows hint <paramref name="index"/> alone.</summary>
    public void OnEnableItem(int index)
    {
        // An index outside the list, such as -1, hides every hint.
        for (var i = 0; i < itemList.Count; i++)
        {
            itemList[i].GameObject.SetActive(i == index);
        }
    }

    private void SetCovers(bool button, bool buildup, bool all)
    {
        buttonCover.SetActive(button);
        buildupCover.SetActive(buildup);
        allCover.SetActive(all);
    }

    // The button is taken once: a second press while the commit runs sends nothing.
    private void OnBuildup()
    {
        // IsBuildup is true while no row holds a step, so this turns away a press with nothing to
        // commit.
        if (itemCheck.IsBuildup)
        {
            return;
        }
        buildupButton.Interactable = false;
        // False marks the one-point view for the result's Apply. The sliders must keep their
        // values until then, since Apply reads them again; one attack step goes out as 1, 0, 0, 0,
        // 0.
        resultViewer.OpenViewer(false, characterId, Steps(ItemType.Attack), Steps(ItemType.Speed), Steps(ItemType.Defense), Steps(ItemType.HitPoint), Steps(ItemType.Mind));
    }

    private void OnReset()
    {
        // Rows go to 0 before the check below, which counts their sliders: a step still held would
        // leave the shown budget one short and the button uncovered.
        foreach (var row in Rows)
        {
            row.ResetSlider();
        }
        itemCheck.SetIsBuildup(true);
        itemCheck.CheckIsBuildup();
    }

    private int Steps(ItemType type) => Row(type).GetSliderValue();
}
