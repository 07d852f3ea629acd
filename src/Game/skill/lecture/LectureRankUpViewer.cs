using System.Globalization;
using System.Text;
using Common;
using Data;
using Engine;
using Engine.Content;
using Engine.UI;
using Sound.Data;

namespace SkillScene;

/// <summary>
/// The rank-up window the skill lecture waits on at rank 1: it opens by itself the first time the level-up's rank
/// gauge ends in a new rank (the gauge's rank-up mark comes on) and closes with its OK. It reads only the gauge's
/// mark and the player's rank, so a fuller rank-up window can take its place without the lecture changing.
/// </summary>
public sealed class LectureRankUpViewer : Component
{
    public const string RankFormat = "プレイヤーランクが{0}に上がりました！";

    private static readonly CompositeFormat rankFormat = CompositeFormat.Parse(RankFormat);

    [FileField] private UserRankControl? rankControl = null;
    [FileField] private Text? rankText = null;
    [FileField] private Button? okButton = null;
    [FileField] private GameObject? window = null;

    private bool isWatching;

    public Button? OkButton => okButton;

    public bool IsShown => window is { ActiveSelf: true };

    public string RankText => rankText?.Content ?? string.Empty;

    /// <summary>Watches for the gauge's next rank-up; one opening per call.</summary>
    public void Initialize()
    {
        isWatching = true;
        window?.SetActive(false);
        okButton?.OnClick.RemoveAllListeners();
        okButton?.OnClick.AddListener(Close);
    }

    protected override void Update()
    {
        if (!isWatching || rankControl?.RankUpObject is not { ActiveInHierarchy: true })
        {
            return;
        }
        isWatching = false;
        rankText?.Content = string.Format(CultureInfo.InvariantCulture, rankFormat, PlayerData.Manager.Get()?.Level ?? 1);
        window?.SetActive(true);
        UISound.Play(SoundIDWork.SEPopupAppeal);
    }

    private void Close()
    {
        window?.SetActive(false);
        UISound.Play(SoundIDWork.SEPopupDelete);
    }
}
