/*
 * Fills a reusable pop-up from one battle history record and its log. Initialize wires the closing
 * button, and CreateViewer then does a whole viewing in one call: it destroys the earlier lines,
 * sets the header from the record and the local player data, lets BattleHistoryLines.Build turn
 * the log into a page, and has MakeLine copy the template once per line. The list of line objects
 * carries over between viewings, as it tells the next call what to destroy.
 */
using System.Globalization;
using Common;
using Data;
using Engine;
using Engine.Content;
using Engine.UI;
using Orvik.AssetManagement;
using WebAPI;

namespace Battle.UI;

/// <summary>
/// The pop-up of one past PVP battle: both fighters' icons, names and levels, the result picture and every log line
/// at once in a scrolled list (the player's on the left in cyan, the rival's on the right in red, the rest centred
/// in white). Closed by its button or the back key; the lines of a viewing are replaced at the next.
/// </summary>
public sealed class BattleHistoryDetailViewer : Component
{
    [FileField] private RawImage playerImage = null!;
    [FileField] private RawImage enemyImage = null!;
    [FileField] private Text playerName = null!;
    [FileField] private Text enemyName = null!;
    [FileField] private Text playerLevel = null!;
    [FileField] private Text enemyLevel = null!;
    [FileField] private Text logTextPrefab = null!;
    [FileField] private Transform logTextParent = null!;
    [FileField] private RawImage resultImage = null!;
    [FileField] private Scrollbar scrollBar = null!;
    [FileField] private Button closingButton = null!;
    /// <summary>
    /// Holds the line objects in log order; entries may already be destroyed, so both readers
    /// filter on IsDestroyed first.
    /// </summary>
    private readonly List<GameObject> logObjectList = [];

    /// <summary>The lines shown now, in order.</summary>
    public IReadOnlyList<Text> Lines => logObjectList.Where(static line => !line.IsDestroyed).Select(static line => line.GetComponent<Text>()!).ToList();

    public RawImage? ResultImage => resultImage;

    public Scrollbar? ScrollBar => scrollBar;

    public Text? PlayerName => playerName;

    public Text? PlayerLevel => playerLevel;

    public Text? EnemyLevel => enemyLevel;

    public Button? ClosingButton => closingButton;

    /// <summary>The picture of a result from 1 to 8 (a win by remaining-HP band, then a defeat).</summary>
    public static string ResultPicture(int result) => AssetPathGetting.GetPVPHistoryResult(result);

    /// <summary>
    /// Closing only deactivates the object, so the lines and pictures stay in memory until the next
    /// CreateViewer.
    /// </summary>
    public void Initialize()
    {
        logObjectList.Clear();
        closingButton.OnClick.AddListener(() => GameObject.SetActive(false));
    }

    public void CreateViewer(IViewAssetLoader assets, GetPvpHistory.PvpHistoryItem item, IReadOnlyList<BattleLogData> logList)
    {
        ArgumentNullException.ThrowIfNull(assets);
        ArgumentNullException.ThrowIfNull(item);
        foreach (var line in logObjectList.Where(static line => !line.IsDestroyed))
        {
            GameObject.Destroy(line);
        }
        logObjectList.Clear();
        var ownName = PlayerData.Manager.Get()?.Name ?? string.Empty;
        var rivalName = item.rival_detail_info?.name ?? string.Empty;
        playerImage.Texture = assets.GetTexture(AssetPathGetting.GetCharacterIcon(item.player_chara_id));
        // A record without rival info falls back to character id 0 here and to "Lv.0" below.
        enemyImage.Texture = assets.GetTexture(AssetPathGetting.GetCharacterIcon(item.rival_info?.rival_chara_id ?? 0));
        playerName.Content = ownName;
        enemyName.Content = rivalName;
        playerLevel.Content = Level(item.player_chara_level);
        enemyLevel.Content = Level(item.rival_info?.rival_chara_level ?? 0);
        var page = BattleHistoryLines.Build(logList, ownName, rivalName);
        // Build only passes on results from 1 to ResultCount, so ResultPicture gets a number
        // within its range.
        if (page.Result is { } result)
        {
            resultImage.Texture = assets.GetTexture(ResultPicture(result));
            // A raw image without a texture would draw as a flat white box, so it is made clear;
            // white restores it for a later viewing whose picture loads.
            resultImage.Color = resultImage.Texture is null ? Color.Clear : Color.White;
            resultImage.Transform.SetAsLastSibling();
        }
        foreach (var line in page.Lines)
        {
            logObjectList.Add(MakeLine(logTextPrefab, logTextParent, line));
        }
        GameObject.SetActive(true);
        // Set on every viewing, so the list does not open where the last one was left scrolled.
        scrollBar.Value = 1f;
        CommonModule.BackKey.Bind(closingButton);
    }

    private static string Level(int level) => string.Format(CultureInfo.InvariantCulture, "Lv.{0}", level);

    /// <summary>
    /// Copies the template under the parent and dresses the copy, leaving the template itself
    /// unchanged for the next line.
    /// </summary>
    private static GameObject MakeLine(Text template, Transform parent, BattleHistoryLine line)
    {
        var copy = GameObject.Instantiate(template.GameObject, parent, worldPositionStays: false);
        var text = copy.GetComponent<Text>()!;
        text.RichText = true;
        // An empty text leaves the content copied from the template in place.
        if (line.Text.Length > 0)
        {
            text.Content = line.Text;
        }
        // A null side matches no case, so the line keeps the template's alignment and colour.
        switch (line.Side)
        {
            case TargetType.Enemy:
                text.Alignment = TextAnchor.MiddleRight;
                ThemedText.Tint(text, GameTheme.LogRival);
                break;
            case TargetType.Player:
                text.Alignment = TextAnchor.MiddleLeft;
                ThemedText.Tint(text, GameTheme.LogPlayer);
                break;
            case TargetType.None:
                text.Alignment = TextAnchor.MiddleCenter;
                ThemedText.Tint(text, GameTheme.LogNeutral);
                break;
        }
        // The copy is switched on explicitly, so it shows even if the template is kept inactive.
        copy.SetActive(true);
        return copy;
    }
}
