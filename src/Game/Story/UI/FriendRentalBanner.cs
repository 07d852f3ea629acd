using System.Collections;
using System.Globalization;
using Common;
using Common.Data;
using Data.Master;
using Engine;
using Engine.Content;
using Engine.UI;
using Orvik.AssetManagement;

namespace Story.UI;

/// <summary>
/// One supporter of the supporter window: name, rank, fighter icon and level, honorary title and follow relation.
/// A tap hires the supporter: its fighter shows in the stage detail in second colours with its deck, the story screen
/// remembers the supporter, fighter and deck for the battle, and the quick battles hide.
/// </summary>
public sealed class FriendRentalBanner : Component
{
    public const string LevelFormat = "Lv.{0}";

    private static readonly System.Text.CompositeFormat levelComposite = System.Text.CompositeFormat.Parse(LevelFormat);
    public const string MutualLabel = "相互フォロー";
    public const string FollowedLabel = "フォロー中";

    /// <summary>How strongly the title's rarity colour shows behind it.</summary>
    public const float TitleBackAlpha = 0.4f;

    [FileField] private Button myButton = null!;
    [FileField] private Text nameText = null!;
    [FileField] private Text rank = null!;
    [FileField] private RawImage characterIcon = null!;
    [FileField] private Text level = null!;
    [FileField] private Text honoraryTitle = null!;
    [FileField] private Graphic honoraryTitleBG = null!;
    [FileField] private Text followData = null!;
    [FileField] private Button detailButton = null!;

    public RentalFriend? Data { get; private set; }

    public StoryScene? Scene { get; private set; }

    public Button? MyButton => myButton;

    public Button? DetailButton => detailButton;

    public string SupporterName => nameText.Content;

    public Engine.Color? TitleColor => honoraryTitleBG.Color;

    public void Initialize(StoryScene scene, RentalFriend data)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(data);
        Scene = scene;
        Data = data;
        nameText.Content = data.name ?? string.Empty;
        rank.Content = data.rank.ToString(CultureInfo.InvariantCulture);
        characterIcon.Texture = scene.GetCharacterIcon(data.character_data.character_id);
        level.Content = string.Format(CultureInfo.InvariantCulture, levelComposite, data.character_data.character_level);
        honoraryTitle.Content = data.title_info.title_name ?? string.Empty;
        if (data.title_info.title_rarity is >= 1 and <= 4)
        {
            // Faint, so the title reads over it.
            honoraryTitleBG.Color = TitleRarityColor(data.title_info.title_rarity) with { A = TitleBackAlpha };
        }
        followData.Content = data.friend_state == FriendRentalScrollView.MutualState ? MutualLabel : FollowedLabel;
        myButton.OnClick.AddListener(OnClickMyButton);
        detailButton.OnClick.AddListener(() => StartCoroutine(OpenDetailWindow()));
    }

    /// <summary>The title's background by rarity 1 to 4, from plain to gold.</summary>
    public static Engine.Color TitleRarityColor(int rarity) => rarity switch
    {
        1 => GameTheme.Plain,
        2 => GameTheme.ChartFrame,
        3 => GameTheme.ChartLimit,
        _ => GameTheme.Accent,
    };

    /// <summary>The choice hides the supporter window with this banner on the way, so it runs on the screen.</summary>
    public void OnClickMyButton() => (Scene ?? throw new InvalidOperationException("The banner is not initialised.")).StartCoroutine(ChangeCharacter());

    /// <summary>Hires the supporter: its figure is loaded, shown in the stage detail and kept for the battle.</summary>
    public IEnumerator ChangeCharacter()
    {
        var scene = Scene ?? throw new InvalidOperationException("The banner is not initialised.");
        var friend = Data ?? throw new InvalidOperationException("The banner has no supporter.");
        var context = scene.Context ?? throw new InvalidOperationException("The story screen has no context.");
        var lent = friend.character_data;
        using (CommonModule.ShowConnecting())
        {
            if (!context.AlreadyLoadCharacter.Contains(lent.character_id))
            {
                context.Assets?.Add(AssetPathGetting.GetCharacterBgName(lent.character_id));
                context.AlreadyLoadCharacter.Add(lent.character_id);
            }
            if (CharacterCostumeMaster.Manager.Get(lent.costume_id) is { } costume)
            {
                context.Assets?.Add(AssetPathGetting.GetBattleCharacter(costume.Spine2P));
            }
            if (context.Assets is { } assets)
            {
                yield return assets.Load();
            }
            if (scene.StageDetailWindow is { } detail)
            {
                detail.ShowFighter(lent.character_id, isColor2P: true, lent.costume_id);
                detail.SetFrindData(0, friend.deck_data.deck_name, lent.character_level);
                detail.HideQuickBattleButtons();
                detail.FriendRentalWindow?.Close();
            }
            scene.UseRental = true;
            scene.RentalFriendID = friend.FriendID;
            scene.RentalFriendCharacterID = lent.character_id;
            scene.RentalFriendDeckID = lent.deck_id;
        }
    }

    /// <summary>Loads the supporter's card pictures, then opens its profile.</summary>
    public IEnumerator OpenDetailWindow()
    {
        var scene = Scene ?? throw new InvalidOperationException("The banner is not initialised.");
        var friend = Data ?? throw new InvalidOperationException("The banner has no supporter.");
        using (CommonModule.ShowConnecting())
        {
            if (scene.Context?.Assets is { } assets)
            {
                foreach (var id in friend.deck_data.SkillList.Select(card => card.id).OfType<int>())
                {
                    assets.Add(AssetPathGetting.GetSkillIcon(id));
                }
                yield return assets.Load();
            }
        }
        scene.StageDetailWindow?.FriendRentalWindow?.UserWindow?.OpenViewer(friend);
    }
}
