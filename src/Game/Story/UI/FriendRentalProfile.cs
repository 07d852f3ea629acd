/*
 * Shows one supporter in a pop-up that is filled on each opening. Initialize wires the close
 * button, which plays a sound and hides the object; OpenViewer writes the texts, shows the object
 * and hands the back key to that same button, so both ways of closing run the same listener.
 */
using System.Globalization;
using Common;
using Common.Data;
using Engine;
using Engine.Content;
using Engine.UI;
using Sound.Data;

namespace Story.UI;

/// <summary>
/// The supporter's profile pop-up, standing in for the shared profile window until that lands: name, rank, title,
/// player id, league points, battles and wins, and the lent fighter's level and deck; no follow button.
/// </summary>
public sealed class FriendRentalProfile : Component
{
    /// <summary>
    /// The places are filled by position in OpenViewer: id, rank, league points, battles, wins.
    /// Reordering them here means reordering the arguments there.
    /// </summary>
    public const string RecordFormat = "ID {0}　ランク {1}\nリーグポイント {2}\n対戦 {3}　勝利 {4}";

    private static readonly System.Text.CompositeFormat recordComposite = System.Text.CompositeFormat.Parse(RecordFormat);

    [FileField] private Text nameText = null!;
    [FileField] private Text titleText = null!;
    [FileField] private Text recordText = null!;
    [FileField] private Text deckText = null!;
    [FileField] private Button closeButton = null!;

    /// <summary>
    /// Null until the first opening; closing does not clear it, so a value here does not mean the
    /// pop-up is visible.
    /// </summary>
    public RentalFriend? Shown { get; private set; }

    public string Record => recordText.Content;

    public void Initialize(IViewAssetLoader assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        closeButton.OnClick.AddListener(() =>
        {
            UISound.Play(SoundIDWork.SEPopupDelete);
            GameObject.SetActive(false);
        });
    }

    public void OpenViewer(RentalFriend data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Shown = data;
        nameText.Content = data.name ?? string.Empty;
        titleText.Content = data.title_info.title_name ?? string.Empty;
        var record = data.pvp_record;
        recordText.Content = string.Format(CultureInfo.InvariantCulture, recordComposite, data.FriendID, data.rank, record.league_point, record.duel_total, record.duel_wins);
        deckText.Content = string.Format(
            CultureInfo.InvariantCulture, "{0}　{1}枚　Lv.{2}", data.deck_data.deck_name, data.deck_data.SkillList.Count, data.character_data.character_level);
        GameObject.SetActive(true);
        UISound.Play(SoundIDWork.SEPopupAppeal);
        // The back key belongs to the common module, so it is bound only where that module exists.
        if (CommonModule.Exists)
        {
            CommonModule.BackKey.Bind(closeButton);
        }
    }
}
