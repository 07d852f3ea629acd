using Common;
using Engine;
using Engine.Content;
using Engine.UI;
using Owned = Data.Player;

namespace MyPage.UI;

/// <summary>One card on a deck page: its icon, and a tap that opens the card's detail while the carousel rests.</summary>
public sealed class MyPageSkillPrefab : Component
{
    [FileField] private CommonMenuSkillIcon skillIcon = null!;
    [FileField] private UserSkillDetailViewer? detailWindow = null;
    // My page's cards go without one: the drag catcher's button over the card opens the detail.
    [FileField] private Button? myButton = null;
    [FileField] private MyPageSkillScrollPrefab skillScrollPrefab = null!;

    public Owned.Deck.Skill MyData { get; private set; }

    public MyPageSkillScrollPrefab? SkillScrollPrefab => skillScrollPrefab;

    /// <summary>The detail pop-up the page's cards share; the home page hands its own over.</summary>
    public UserSkillDetailViewer? DetailWindow
    {
        get => detailWindow;
        set => detailWindow = value;
    }

    public void Initialize(MypageScene? scene, Owned.Deck.Skill data, bool isCanScroll)
    {
        MyData = data;
        detailWindow ??= scene?.DetailWindow;
        skillScrollPrefab.Initialize(scene, this, scrollLectHalf: !isCanScroll);
        skillIcon.Initialize(data.SkillID, scene?.GetSkillIconTexture(data.SkillID));
        myButton?.OnClick.AddListener(OnClickMyButton);
    }

    public (int SkillID, int Level) GetData() => (MyData.SkillID, MyData.Level);

    public void OnClickMyButton()
    {
        if (skillScrollPrefab.GetIsScroll() == true)
        {
            return;
        }
        if (Owned.Skill.Manager.GetAll().FirstOrDefault(skill => skill.SkillID == MyData.SkillID) is { } owned && detailWindow is not null)
        {
            detailWindow.OpenViewer(owned.SkillID, owned.Level);
        }
    }
}
