using System.Collections;
using Common;
using Engine;
using Engine.Content;
using Engine.UI;
using EventBattle.Data;
using Sound.Data;

namespace EventBattle.UI;

/// <summary>
/// What a weekday chapter's stages can drop: a title row per stage followed by a row per drop item, each with icon,
/// name and description. Every opening loads the icons not loaded yet and rebuilds all rows.
/// </summary>
public sealed class DailyEventRewardWindow : Component
{
    [FileField] private GameObject displayBase = null!;
    [FileField] private DailyEventRewardOneBanner banner = null!;
    [FileField] private DailyEventRewardOneBannerTitle bannerTitle = null!;
    [FileField] private Transform parent = null!;
    [FileField] private Button closeButton = null!;

    public List<EventStage> StageInfList { get; private set; } = [];

    public IEventScreen? Scene { get; private set; }

    public GameObject? DisplayBase => displayBase;

    public Transform? Parent => parent;

    public Button? CloseButton => closeButton;

    public void Initialize(IEventScreen scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        Scene = scene;
        closeButton.OnClick.AddListener(() =>
        {
            UISound.Play(SoundIDWork.SEPopupDelete);
            GameObject.SetActive(false);
        });
    }

    public void Open(List<EventStage> stages)
    {
        ArgumentNullException.ThrowIfNull(stages);
        StageInfList = stages;
        GameObject.SetActive(true);
        displayBase.SetActive(false);
        StartCoroutine(OpenLoadFunc());
    }

    public IEnumerator OpenLoadFunc()
    {
        if (Scene?.Context is { } context)
        {
            using (CommonModule.ShowConnecting())
            {
                yield return context.LoadStageDropItemIcon(StageInfList);
            }
        }
        displayBase.SetActive(true);
        CreateRewardBanner();
        if (CommonModule.Exists)
        {
            CommonModule.BackKey.Bind(closeButton);
        }
    }

    /// <summary>Removes the old rows, then a title row per stage, each followed by its drop items in the server's order.</summary>
    public void CreateRewardBanner()
    {
        if (Scene is not { } scene)
        {
            return;
        }
        foreach (var child in parent.Children.ToList())
        {
            GameObject.Destroy(child.GameObject);
        }
        foreach (var stage in StageInfList)
        {
            var title = GameObject.Instantiate(bannerTitle, parent);
            title.GameObject.SetActive(true);
            title.Initialize(stage.Name);
            foreach (var item in stage.DropItemList)
            {
                var row = GameObject.Instantiate(banner, parent);
                row.GameObject.SetActive(true);
                row.Initialize(scene, item);
            }
        }
    }
}
