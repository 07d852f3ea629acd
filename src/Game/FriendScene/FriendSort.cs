using Engine;
using Engine.Content;
using Engine.UI;
using Sound.Data;

namespace FriendScene;

/// <summary>The sort button of the two list tabs: each press steps to the next order and sorts what the tabs hold then.</summary>
public sealed class FriendSort : Component
{
    [FileField] private Button sortButton = null!;
    [FileField] private Text buttonText = null!;

    public FriendSortData SortData { get; private set; }

    public string Label => buttonText.Content;

    public Button? SortButton => sortButton;

    /// <summary>Sorts both tabs by login at once; the lists are the tabs' live ones.</summary>
    public void Initialize(List<FriendIcon> followList, List<FriendIcon> followerList)
    {
        SortData = FriendSortData.League;
        sortButton.OnClick.RemoveAllListeners();
        sortButton.OnClick.AddListener(() =>
        {
            ChangeIcons([.. followList, .. followerList]);
            Common.UISound.Play(SoundIDWork.SEOK);
        });
        ChangeIcons([.. followList, .. followerList]);
    }

    public void ChangeIcons(List<FriendIcon> iconList)
    {
        ArgumentNullException.ThrowIfNull(iconList);
        SortData = FriendOrder.Next(SortData);
        iconList.ForEach(icon => icon.GameObject.SetActive(false));
        foreach (var icon in FriendOrder.Sorted(iconList, icon => icon.Friend, SortData))
        {
            icon.Transform.SetAsLastSibling();
            icon.GameObject.SetActive(true);
        }
        buttonText.Content = FriendOrder.Label(SortData);
    }
}
