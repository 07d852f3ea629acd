using System.Globalization;
using System.Numerics;
using Common;
using Engine;
using Engine.Content;
using Engine.UI;
using Orvik.AssetManagement;

namespace CharacterScene;

/// <summary>
/// The upper half of the fighter screen: the fighter's backdrop face and name pictures, its figure in its idle
/// motion (built again only for another fighter or when its skeleton is gone), its level, and its stats and chart,
/// which grow from the centre on every change. It switches the manual and automatic build-up windows and the
/// re-allocation to each fighter.
/// </summary>
public sealed class CharacterStatusViewer : Component
{
    public const string FigureAnimation = "Chara_Wait";
    public const string FallbackAnimation = "Wait";
    public static readonly Vector3 FigurePosition = new(-0.7f, -0.7f, 0f);
    public const float FigureScale = 3.85f;

    [FileField] private RawImage characterBgFaceImage = null!;
    [FileField] private RawImage characterBgNameImage = null!;
    [FileField] private RawImage characterNameImage = null!;
    [FileField] private MenuSpineObject spineObject = null!;
    [FileField] private Text levelText = null!;
    [FileField] private CharacterStatus statusChart = null!;
    [FileField] private BuildupViewer? buildupViewer = null;
    [FileField] private AutoBuildupViewer? autoBuildupViewer = null;
    [FileField] private AgainBuildupViewer? againBuildupViewer = null;

    private IViewAssetLoader assets = new LookupAssetLoader();
    private Coroutine? rise;

    /// <summary>The fighter whose figure is shown; 0 until the first change.</summary>
    public int CharacterId { get; private set; }

    public CharacterStatus? Status => statusChart;

    public BuildupViewer? BuildupViewer => buildupViewer;

    public AutoBuildupViewer? AutoBuildupViewer => autoBuildupViewer;

    public AgainBuildupViewer? AgainBuildupViewer => againBuildupViewer;

    public MenuSpineObject? Figure => spineObject;

    public string LevelText => levelText.Content;

    public void Initialize(IViewAssetLoader loader, int characterId)
    {
        assets = loader;
        buildupViewer?.Initialize(loader, characterId);
        autoBuildupViewer?.Initialize(loader, characterId);
        againBuildupViewer?.Initialize(loader, characterId);
        ChangeCharacter(characterId);
    }

    public void ChangeCharacter(int characterId)
    {
        characterBgFaceImage.Texture = assets.GetTexture(AssetPathGetting.GetCharacterBgFace(characterId));
        characterBgNameImage.Texture = assets.GetTexture(AssetPathGetting.GetCharacterBgName(characterId));
        if (characterId != CharacterId)
        {
            BuildFigure(characterId);
            CharacterId = characterId;
        }
        characterNameImage.Texture = assets.GetTexture(AssetPathGetting.GetCharacterName(characterId));
        levelText.Content = Owned(characterId).Level.ToString(CultureInfo.InvariantCulture);
        StartStatusAnimation(characterId);
        buildupViewer?.ChangeCharacter(characterId);
        autoBuildupViewer?.ChangeCharacter(characterId);
        againBuildupViewer?.ChangeCharacter(characterId);
    }

    /// <summary>Shows the chart growing again from the centre.</summary>
    public void StartStatusAnimation() => StartStatusAnimation(CharacterId);

    public bool IsSpineNull() => spineObject.Spine?.Skeleton is null;

    /// <summary>Builds the figure again when its skeleton is gone (its assets were let go of).</summary>
    public void UpdateSpineCharacter()
    {
        if (IsSpineNull())
        {
            BuildFigure(CharacterId);
        }
    }

    private void StartStatusAnimation(int characterId)
    {
        statusChart.Initialize(characterId);
        if (rise is not null)
        {
            StopCoroutine(rise);
        }
        rise = StartCoroutine(statusChart.AnimationIncreaseChart());
    }

    private void BuildFigure(int characterId)
    {
        spineObject.Create(assets, Owned(characterId).CostumeID, isRight: true, FigureAnimation, isColor2P: false, FallbackAnimation);
        spineObject.SetPosition(FigurePosition);
        spineObject.SetScale(new Vector3(FigureScale));
    }

    private static global::Data.Player.Character Owned(int characterId) =>
        global::Data.Player.Character.Manager.Get(characterId)
            ?? throw new InvalidDataException($"The player owns no fighter {characterId}.");
}
