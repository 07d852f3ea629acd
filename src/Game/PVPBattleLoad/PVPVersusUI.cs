using System.Globalization;
using Battle.Versus;
using Common;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;

namespace PVPBattleLoad;

/// <summary>One side of the PVP versus screen: portrait, fighter-name picture, title plate, player name, level and stat chart.</summary>
public sealed class PVPVersusUI : Component
{
    [FileField] private VersusImage image = null!;
    [FileField] private RawImage nameImage = null!;
    [FileField] private CharacterTitle characterTitle = null!;
    [FileField] private Text userName = null!;
    [FileField] private Text level = null!;
    [FileField] private CommonCharacterStatus status = null!;

    public VersusImage? Image => image;

    public RawImage? NameImage => nameImage;

    public Text? UserName => userName;

    public Text? Level => level;

    /// <summary>
    /// Fills the side; a missing name picture hides only that picture, a side without a title (a bot's) shows no plate,
    /// and a chart the masters cannot draw stays empty.
    /// </summary>
    public void Initialize(Texture? body, Texture? head, Texture? name, VersusAssets asset, string playerName, CharacterData radarData)
    {
        ArgumentNullException.ThrowIfNull(asset);
        ArgumentNullException.ThrowIfNull(radarData);
        image.Initialize(body, head);
        nameImage.Texture = name;
        nameImage.GameObject.SetActive(name is not null);
        characterTitle.Initialize(asset.TitleRarity, asset.TitleName);
        characterTitle.GameObject.SetActive(asset.TitleName.Length > 0);
        userName.Content = playerName;
        level.Content = radarData.Level.ToString(CultureInfo.InvariantCulture);
        try
        {
            status.BuildupValueInitialize(radarData);
        }
        catch (InvalidDataException exception)
        {
            Log.Warning($"[PVPVersusUI] The stat chart of fighter {radarData.CharacterID} cannot be drawn: {exception.Message}");
        }
    }
}
