using System.Collections;
using System.Numerics;
using Common;
using CommonUI;
using DataUtility;
using Engine;
using Engine.Content;
using Engine.UI;
using Sound.Data;

namespace Story.UI;

/// <summary>
/// The body both treasure windows share: the panel with the treasure's picture and the list of its rewards. It queues
/// the rewards' icons on the story screen's loader (only what is new, so a shown icon is never loaded twice), lists
/// them and shows the treasure closed, ready or open.
/// </summary>
public sealed class StageMissionRewardView : Component
{
    /// <summary>The icon every list queues besides its rewards'.</summary>
    public const int CommonIconID = 9999999;

    public static readonly Vector3 TreasurePosition = new(-280f, 100f, 0f);
    public static readonly Vector3 TreasureScale = new(1.2f, 1.2f, 1f);

    [FileField] private GameObject displayBase = null!;
    [FileField] private StageMissionItemPrefab itemPrefab = null!;
    [FileField] private Transform prefabParent = null!;

    public StoryTreasureBox? TreasureObject { get; private set; }

    public GameObject? DisplayBase => displayBase;

    public IReadOnlyList<StageMissionItemPrefab> Items => prefabParent.GameObject.GetComponentsInChildren<StageMissionItemPrefab>() ?? [];

    /// <summary>A treasure window's close button: its sound, and the window hidden.</summary>
    public static void BindClose(Button? closeButton, GameObject window)
    {
        ArgumentNullException.ThrowIfNull(window);
        closeButton?.OnClick.AddListener(() =>
        {
            UISound.Play(SoundIDWork.SEPopupDelete);
            window.SetActive(false);
        });
    }

    /// <summary>
    /// Shows a treasure window afresh for treasure 1, 2 or 3 and tells whether it did: any other number leaves it
    /// hidden. The panel and the picture are cleared for the routine that fills them.
    /// </summary>
    public static bool Reopen(GameObject window, StageMissionRewardView? view, int index)
    {
        ArgumentNullException.ThrowIfNull(window);
        window.SetActive(false);
        if (index is < 1 or > 3)
        {
            return false;
        }
        window.SetActive(true);
        view?.Clear();
        return true;
    }

    /// <summary>Hides the panel and throws the treasure picture away, as each opening does first.</summary>
    public void Clear()
    {
        if (TreasureObject is not null)
        {
            GameObject.Destroy(TreasureObject.GameObject);
            TreasureObject = null;
        }
        displayBase.SetActive(false);
    }

    /// <summary>Queues the rewards' icons one a frame, then the common one, and loads only when something was queued.</summary>
    public static IEnumerator QueueIcons(StoryScene scene, IEnumerable<(int Category, int? Id, string? Name, int Count)> rewards)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(rewards);
        var context = scene.Context ?? throw new InvalidOperationException("The story screen has no context.");
        var queued = false;
        foreach (var reward in rewards)
        {
            if (context.AddAssetsItemIcon(RewardData.GetCommonData((RewardData.CategoryType)reward.Category, reward.Id, reward.Name).IconID))
            {
                queued = true;
                yield return null;
            }
        }
        queued |= context.AddAssetsItemIcon(CommonIconID);
        if (queued && context.Assets is { } assets)
        {
            yield return assets.Load();
        }
    }

    /// <summary>Lists the rewards in order, replacing what was listed.</summary>
    public void List(StoryScene scene, IEnumerable<(int Category, int? Id, string? Name, int Count)> rewards)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        var parent = prefabParent;
        foreach (var child in parent.Children.ToList().Where(child => child.GameObject != itemPrefab.GameObject))
        {
            GameObject.Destroy(child.GameObject);
        }
        foreach (var (category, id, name, count) in rewards)
        {
            var item = GameObject.Instantiate(itemPrefab.GameObject, parent, worldPositionStays: false).GetComponent<StageMissionItemPrefab>()!;
            item.GameObject.SetActive(true);
            item.Initialize(scene, (RewardData.CategoryType)category, id, name, count);
        }
    }

    /// <summary>Shows the panel with the treasure's picture of treasure <paramref name="number"/> (1 bronze to 3 gold).</summary>
    public void ShowTreasure(StoryScene scene, TreasureStatus status, int number)
    {
        ArgumentNullException.ThrowIfNull(scene);
        displayBase.SetActive(true);
        TreasureObject = StoryTreasureBox.MakeTreasureObject(scene.GetTreasureObjectData(), status, StoryTreasure.TypeOf(number));
        if (TreasureObject is not null)
        {
            TreasureObject.Transform.SetParent(displayBase.Transform, worldPositionStays: false);
            TreasureObject.Transform.LocalPosition = TreasurePosition;
            TreasureObject.Transform.LocalScale = TreasureScale;
            TreasureObject.GameObject.SetActive(true);
        }
    }
}
