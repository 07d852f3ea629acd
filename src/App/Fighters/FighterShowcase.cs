using App.Lectures;
using App.MetaViews;
using CharacterScene;
using Common;
using Common.Data;
using CommonUI;
using CommonUI.DeckEditor;
using Data;
using Engine;
using Engine.Content;
using Engine.Scenes;
using Engine.UI;

namespace App.Fighters;

/// <summary>
/// The fighter-screen widgets over a small sample world: the status panel of 100001 with its figure, stats and chart,
/// a card's effects with the next level's values, and buttons opening the fighter picker (a pick changes the panel's
/// fighter), the item detail with its drop stages and the card level-up shortage dialog. Opened with
/// "--scene Fighters"; pictures come from the folder named by <see cref="LectureShowcase.FolderVariable"/> when set.
/// </summary>
public sealed class FighterShowcase : Component
{
    public const string SceneName = "Fighters";
    public const string PrefabFile = "Fighters/FighterShowcase.prefab.yaml";

    [FileField] private CharacterStatusViewer statusViewer = null!;
    [FileField] private Text figureCaption = null!;
    [FileField] private LevelUpSkillEffectSetting effects = null!;
    [FileField] private ChangeCharacterWindow picker = null!;
    [FileField] private ItemViewer itemViewer = null!;
    [FileField] private LevelUpWarningViewer warning = null!;
    [FileField] private Button pickerButton = null!;
    [FileField] private Button itemButton = null!;
    [FileField] private Button warningButton = null!;

    private readonly UIEvent picked = new();
    private CharacterBuildupData? buildup;

    public CharacterStatusViewer StatusViewer => statusViewer;

    public LevelUpSkillEffectSetting Effects => effects;

    public ChangeCharacterWindow Picker => picker;

    public ItemViewer ItemViewer => itemViewer;

    public LevelUpWarningViewer Warning => warning;

    public static void Build(Scene scene)
    {
        SceneManager.LoadSceneAsync(CommonModule.SceneName, LoadSceneMode.Additive);
        var lookup = ShowcaseArt.Wrap(AssetLookup.Resolver);
        if (Environment.GetEnvironmentVariable(LectureShowcase.FolderVariable) is { Length: > 0 } folder && Directory.Exists(folder))
        {
            lookup = PictureFolder.Wrap(folder, lookup);
        }
        AssetLookup.Resolver = lookup;
        FighterShowcaseRecords.Load();
        using var prefab = Prefab.Load(Path.Combine(AppContext.BaseDirectory, PrefabFile));
        prefab.Instantiate().SetActive(true);
    }

    protected override void Start()
    {
        var assets = new LookupAssetLoader();
        foreach (var icon in GameObject.GetComponentsInChildren<CommonMenuSkillIcon>(includeInactive: true))
        {
            icon.SkillIconHelper = GetComponent<SkillIconHelper>();
        }
        ShowFighter(assets, FighterShowcaseRecords.Vorn);
        effects.Initialize(FighterShowcaseRecords.Card, FighterShowcaseRecords.CardLevel, isLevelup: true);
        picker.Initialize();
        picker.GetCharacterSelectViewer()?.Initialize(assets, picked);
        picked.AddListener(() =>
        {
            ShowFighter(assets, PlayerData.Manager.Get()?.SelectedCharacterID ?? FighterShowcaseRecords.Vorn);
            picker.Close();
        });
        itemViewer.Initialize(assets);
        warning.Initialize(assets);
        buildup = FighterShowcaseRecords.Buildup();
        pickerButton.OnClick.AddListener(() => picker.Open());
        itemButton.OnClick.AddListener(() => itemViewer.OpenViewer(buildup.HitPoint));
        warningButton.OnClick.AddListener(() => warning.OpenViewer(FighterShowcaseRecords.OwnedCard));
    }

    private void ShowFighter(IViewAssetLoader assets, int characterId)
    {
        try
        {
            if (statusViewer.CharacterId == 0)
            {
                statusViewer.Initialize(assets, characterId);
            }
            else
            {
                statusViewer.ChangeCharacter(characterId);
            }
            figureCaption.Content = string.Empty;
        }
        catch (InvalidOperationException)
        {
            // The figures come from the asset manager; without it the panel shows its numbers and chart only.
            statusViewer.Status?.Initialize(characterId);
            figureCaption.Content = "キャラクター素材が読み込まれていません";
        }
    }
}
