using System.Collections;
using System.Globalization;
using Common;
using Common.Story;
using CommonUI;
using Data.Master;
using DataUtility;
using Engine;
using Engine.Content;
using Engine.UI;
using Event;
using EventBattle.Data;
using Orvik.AssetManagement;
using Sound.Data;
using WebAPI;
using Owned = Data.Player;
using PlayerRecord = Data.PlayerData;

namespace EventBattle.UI;

/// <summary>
/// The window between choosing an event stage and fighting it: the stage's name, summary, recommended level,
/// stamina cost, boss mark and first four drops, the fighter who will fight (name plate, level, figure) with its
/// deck, the fighter picker and the start, which checks the stamina recovered so far and begins the battle through
/// the event screen. The fighter shown changes at once; the server is told last.
/// </summary>
public sealed class EventBattleDetailWindow : Component
{
    public const string AttentionFormat = "レンタル{0}は使用できません";

    private static readonly System.Text.CompositeFormat attention = System.Text.CompositeFormat.Parse(AttentionFormat);

    /// <summary>The most drop items shown.</summary>
    public readonly int DropItemDispMax = 4;

    [FileField] private GameObject bossIcon = null!;
    [FileField] private Text nameText = null!;
    [FileField] private Text levelText = null!;
    [FileField] private Text staminaText = null!;
    [FileField] private Text summaryText = null!;
    [FileField] private Button startBattleButton = null!;
    [FileField] private Button changeCharacterButton = null!;
    [FileField] private Button backButton = null!;
    [FileField] private RawImage characterName = null!;
    [FileField] private RawImage characterNameBG = null!;
    [FileField] private MenuSpineObject spineObject = null!;
    [FileField] private Text characterLevel = null!;
    [FileField] private Text deckTypeText = null!;
    [FileField] private Text deckName = null!;
    [FileField] private ItemIcon dropItemPrefab = null!;
    [FileField] private Transform dropItemParent = null!;
    [FileField] private GameObject spineCanvas = null!;
    [FileField] private GameObject frontUI = null!;
    [FileField] private ChangeCharacterWindow characterWindow = null!;
    [FileField] private Text attentionText = null!;
    [FileField] private Button deckButton = null!;
    [FileField] private EventDeckSelectWindow deckSelectWindow = null!;

    /// <summary>Raised by the fighter picker when the player taps an owned fighter, the selected one too.</summary>
    public UIEvent CharacterChangeEvent { get; } = new();

    public IEventScreen? Scene { get; private set; }

    public EventStage? QuestData { get; private set; }

    public EventChapter? ChapterData { get; private set; }

    /// <summary>Whether the battle counts against the day's weekday plays.</summary>
    public bool UseDailyCount { get; private set; }

    public Button? StartBattleButton => startBattleButton;

    public Button? ChangeCharacterButton => changeCharacterButton;

    public Button? BackButton => backButton;

    public ChangeCharacterWindow? CharacterWindow => characterWindow;

    public Button? DeckButton => deckButton;

    public EventDeckSelectWindow? DeckSelectWindow => deckSelectWindow;

    public MenuSpineObject? SpineObject => spineObject;

    public string StageName => nameText.Content;

    public string StaminaText => staminaText.Content;

    public string LevelText => levelText.Content;

    public bool ShowsBoss => bossIcon.ActiveSelf;

    public string CharacterLevel => characterLevel.Content;

    public string DeckName => deckName.Content;

    public string DeckNumber => deckTypeText.Content;

    public string Attention => attentionText.Content;

    public IReadOnlyList<ItemIcon> DropIcons =>
        dropItemParent.Children.Where(child => child.GameObject != dropItemPrefab.GameObject).Select(child => child.GameObject.GetComponent<ItemIcon>()).OfType<ItemIcon>().ToList() ?? [];

    private IEventScreen Loaded => Scene ?? throw new InvalidOperationException("The battle detail is not initialised.");

    private EventStore Context => Loaded.Context ?? throw new InvalidOperationException("The event screen has no context.");

    public void Initialize(IEventScreen scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        Scene = scene;
        var context = Context;
        startBattleButton.OnClick.AddListener(OnClickStartBattleButton);
        characterWindow.Initialize();
        characterWindow.GetCharacterSelectViewer()?.Initialize(Views(), CharacterChangeEvent);
        changeCharacterButton.OnClick.AddListener(() =>
        {
            characterWindow.SetSelectFrame(Context.MyCharacterID);
            characterWindow.Open();
        });
        CharacterChangeEvent.AddListener(() => StartCoroutine(StartCharacterChange()));
        deckSelectWindow.Initialize(scene);
        deckSelectWindow.CloseEvent.AddListener(ChangeDeckData);
        deckButton.OnClick.AddListener(deckSelectWindow.Open);
        ShowFighter(context.MyCharacterID);
        ShowDeck(PlayerRecord.Manager.Get()?.SelectedCharacterID ?? context.MyCharacterID);
        backButton.OnClick.AddListener(() =>
        {
            UISound.Play(SoundIDWork.SEPopupDelete);
            Close();
        });
        attentionText.Content = string.Format(CultureInfo.InvariantCulture, attention, Common.Data.DisplayNameString.CharacterName);
    }

    /// <summary>Shows one stage; the opener has loaded its drop icons. The fighter and deck stay as they are.</summary>
    public void Open(EventChapter chapterData, EventStage questData, bool argUseDailyCount)
    {
        ArgumentNullException.ThrowIfNull(chapterData);
        ArgumentNullException.ThrowIfNull(questData);
        spineCanvas.SetActive(true);
        frontUI.SetActive(true);
        if (CommonModule.Exists)
        {
            CommonModule.BackKey.Bind(backButton);
        }
        UseDailyCount = argUseDailyCount;
        QuestData = questData;
        ChapterData = chapterData;
        nameText.Content = questData.Name;
        staminaText.Content = questData.ActionPoint?.ToString(CultureInfo.InvariantCulture) ?? string.Empty;
        summaryText.Content = questData.Text;
        bossIcon.SetActive(questData.Type == (int)StageType.Boss);
        levelText.Content = questData.RecommendLevel?.ToString(CultureInfo.InvariantCulture) ?? string.Empty;
        ShowDrops(questData);
        UISound.PlayOne(SoundIDWork.SEPopupAppeal);
    }

    /// <summary>Hides the window with its figure and front views, and gives the back key to the header again.</summary>
    public void Close()
    {
        GameObject.SetActive(false);
        spineCanvas.SetActive(false);
        frontUI.SetActive(false);
        Scene?.SetBindHeaderBackButton();
    }

    /// <summary>
    /// Whether the stamina covers the stage's cost, counted with the points recovered since the last answer; stamina
    /// equal to the cost is enough, and a stage without a cost always passes.
    /// </summary>
    public bool ConfStamina()
    {
        if (QuestData?.ActionPoint is not { } cost)
        {
            return true;
        }
        if (PlayerRecord.Manager.Get() is not { } player)
        {
            return false;
        }
        player.AP = StaminaCountdown.Now(player, TimeSpan.FromSeconds(SettingReader.Int(SettingKeys.ApRegenerationIntervalTime))).AP;
        return player.AP - cost >= 0;
    }

    /// <summary>The start: the stamina window when stamina is short, else the battle begins through the event screen.</summary>
    public void OnClickStartBattleButton()
    {
        if (QuestData is not { } stage)
        {
            return;
        }
        if (!ConfStamina())
        {
            Loaded.SetStaminaWindow();
            return;
        }
        Loaded.StartQuest(stage.StageID, stage.ActionPoint ?? 0, stage.EventType, stage.MobImageName, UseDailyCount, ChapterData?.GetCloseTime());
    }

    /// <summary>
    /// The picker chose a fighter: the screen's fighter follows, its plate, pictures and figure are loaded and shown
    /// with its level and deck, and then the server is told.
    /// </summary>
    public IEnumerator StartCharacterChange()
    {
        var context = Context;
        if (PlayerRecord.Manager.Get() is not { } player)
        {
            yield break;
        }
        context.MyCharacterID = player.SelectedCharacterID;
        var fighter = Owned.Character.Manager.Get(context.MyCharacterID);
        var costume = fighter is null ? null : CharacterCostumeMaster.Manager.Get(fighter.CostumeID);
        context.MyCharacterName = costume?.Spine;
        ViewParts.ShowPicture(characterName, Loaded.GetCharacterNameTexture(context.MyCharacterID));
        if (context.Assets is { } assets)
        {
            assets.Add(AssetPathGetting.GetCharacterIcon(context.MyCharacterID));
            assets.Add(AssetPathGetting.GetCharacterName(context.MyCharacterID));
            if (costume is not null)
            {
                assets.Add(AssetPathGetting.GetBattleCharacter(costume.Spine));
            }
            yield return assets.Load();
        }
        ShowFighter(context.MyCharacterID);
        ChangeDeckData();
        yield return ChangeCharacter();
    }

    /// <summary>Tells the server the fighter chosen under the connecting indicator, then closes the picker.</summary>
    public IEnumerator ChangeCharacter()
    {
        var context = Context;
        var player = PlayerRecord.Manager.Get() ?? throw new InvalidOperationException("No player is signed in.");
        using (CommonModule.ShowConnecting())
        {
            yield return new AlterSelectCharacter { Request = { player_id = context.PlayerData?.PlayerID ?? player.PlayerID, character_id = player.SelectedCharacterID } }.Call();
        }
        UISound.Play(SoundIDWork.SECharacterChange);
        characterWindow.Close();
    }

    /// <summary>The selected fighter's chosen deck becomes the battle's deck and is shown.</summary>
    public void ChangeDeckData()
    {
        if (PlayerRecord.Manager.Get() is not { } player)
        {
            return;
        }
        if (Owned.Character.Manager.Get(player.SelectedCharacterID) is { } fighter)
        {
            Loaded.SelectDeckID = fighter.DeckID;
        }
        ShowDeck(player.SelectedCharacterID);
    }

    protected override void OnDestroy() => CharacterChangeEvent.RemoveAllListeners();

    /// <summary>The fighter's chosen deck among its decks: its place's number and its name; a deck not among them shows nothing.</summary>
    private void ShowDeck(int characterId)
    {
        var chosen = Owned.Character.Manager.Get(characterId)?.DeckID;
        var decks = Owned.Deck.Manager.GetAll().Where(deck => deck.CharacterID == characterId).ToList();
        var position = decks.FindIndex(deck => deck.DeckID == chosen);
        deckTypeText.Content = position >= 0 ? (position + 1).ToString(CultureInfo.InvariantCulture) : string.Empty;
        deckName.Content = position >= 0 ? decks[position].DeckName ?? string.Empty : string.Empty;
    }

    /// <summary>The name plate, its background, the level and the figure of the fighter's worn costume.</summary>
    private void ShowFighter(int characterId)
    {
        var scene = Loaded;
        ViewParts.ShowPicture(characterName, scene.GetCharacterNameTexture(characterId));
        ViewParts.ShowPicture(characterNameBG, scene.GetCharacterNameBG(characterId));
        var fighter = Owned.Character.Manager.Get(characterId);
        characterLevel.Content = fighter?.Level.ToString(CultureInfo.InvariantCulture) ?? string.Empty;
        if (fighter is not null && CharacterCostumeMaster.Manager.Get(fighter.CostumeID) is { } costume
            && Views().GetSkeleton(AssetPathGetting.GetBattleCharacter(costume.Spine)) is not null)
        {
            // The figure stands as it does in the story's stage detail.
            spineObject.Create(Views(), fighter.CostumeID, true, StageFigure.Animation, false, StageFigure.Fallback);
            spineObject.SetScale(new System.Numerics.Vector3(StageFigure.Scale));
        }
    }

    /// <summary>The stage's drops, at most four with a loaded icon; an item whose icon is not loaded leaves an empty place and does not count.</summary>
    private void ShowDrops(EventStage stage)
    {
        ViewParts.ClearCopies(dropItemParent, dropItemPrefab.GameObject);
        var shown = 0;
        foreach (var drop in stage.DropItemList)
        {
            if (shown >= DropItemDispMax)
            {
                break;
            }
            var icon = GameObject.Instantiate(dropItemPrefab.GameObject, dropItemParent, worldPositionStays: false).GetComponent<ItemIcon>()!;
            icon.GameObject.SetActive(true);
            icon.Transform.SetAsLastSibling();
            if (Loaded.GetItemTexture(RewardData.GetCommonData((RewardData.CategoryType)drop.item_type, drop.item_id, null).IconID) is { } texture)
            {
                icon.SetItem(texture, drop);
                shown++;
            }
        }
    }

    private IViewAssetLoader Views() => Context.Assets is { } assets ? new AssetLoaderViews(assets) : new NoViewAssets();

}
