using Engine;
using Engine.Content;
using Engine.UI;

namespace Common;

/// <summary>A tappable card icon in menus: a tap opens the detail window for the card and level it shows.</summary>
public sealed class UserSkillIcon : Component
{
    [FileField] private CommonMenuSkillIcon skillIcon = null!;
    [FileField] private Button button = null!;
    [FileField] private UserSkillDetailViewer detailViewer = null!;

    private IViewAssetLoader assets = new LookupAssetLoader();

    public int SkillId { get; private set; }

    public int Level { get; private set; }

    public void Initialize(IViewAssetLoader loader)
    {
        assets = loader;
        button.OnClick.AddListener(() => detailViewer.OpenViewer(SkillId, Level));
    }

    public void ChangeSkillIcon(int skillId, int level)
    {
        SkillId = skillId;
        Level = level;
        skillIcon.Initialize(skillId, assets.GetTexture(CommonMenuSkillIcon.IconPath(skillId)));
    }
}
