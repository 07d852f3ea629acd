using Common;
using Common.Data;
using Engine;
using Engine.Content;
using Orvik.AssetManagement;
using Sound.Data;

namespace Collection;

/// <summary>
/// The card catalogue: every card entry, fifteen to a page on looping pages, with the page counter and the owned count
/// "{0}/{1}". Whenever the page shown changes, the scene's page loader is asked for the page next to it in the
/// direction of travel (only while the catalogue shows). A tap opens the card's detail; when its pictures are not in
/// yet, the tap asks for the card's page and waits for that load under the quick-load overlay.
/// </summary>
public sealed class SkillCollectionViewer : CatalogViewer<SkillCollection, SkillIcon>
{
    public const int IconLimit = 15;

    [FileField] private NewFlgControl flgControl = null!;

    public SkillCollectionViewer()
        : base(IconLimit)
    {
    }

    /// <summary>The entries shown, in display order.</summary>
    public List<SkillCollection> SkillList { get; private set; } = [];

    /// <summary>Builds the catalogue from every card entry and counts those owned.</summary>
    public void Initialize(IAssetLoader loader, List<SkillCollection> skillList, Func<IAssetLoader, int, Coroutine?> pageLoader) =>
        SetUp(loader, skillList, pageLoader, skill => skill.IsOwned);

    /// <summary>Builds the catalogue anew from the entries, in their order; entries seen in this visit lose their new mark first.</summary>
    public void CreateSkillIconList(List<SkillCollection> skillList)
    {
        ArgumentNullException.ThrowIfNull(skillList);
        SkillList = [.. flgControl.ChangeSkillList(skillList) ?? skillList];
        Build(SkillList);
    }

    /// <summary>Redraws the icons of a page once its pictures are loaded.</summary>
    public void UpdateIcon(int page) => Redraw(page, static (icon, assets) => icon.UpdateIcon(assets));

    /// <summary>Shows the page holding the card at once, unless it is the page shown.</summary>
    public void ChangePage(int skillId) => ShowPage(GetLoadPage(skillId));

    /// <summary>The page holding the card, 0 when none does.</summary>
    public int GetLoadPage(int skillId) => Book.PageOf(icon => icon.SkillID == skillId);

    public void ReleaseNewFlg(int skillId)
    {
        foreach (var icon in Book.Icons.Where(icon => skillId != 0 && icon.SkillID == skillId))
        {
            icon.DisableNewBadge();
        }
    }

    private protected override void Rebuild(List<SkillCollection> entries) => CreateSkillIconList(entries);

    private protected override void SetUpIcon(SkillIcon icon, SkillCollection entry, IAssetLoader loader) => icon.Initialize(loader, entry, Tap);

    private void Tap(SkillIcon icon)
    {
        if (Assets is { } assets && DetailViewer is { } detail)
        {
            OpenWhenLoaded(icon, icon.HasPictures(assets), () =>
            {
                detail.OpenSkillSet(icon.CollectionID);
                UISound.Play(SoundIDWork.SEPopupAppeal);
            });
        }
    }
}
