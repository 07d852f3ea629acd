using System.Collections;
using Common;
using Common.Data;
using Data;
using Data.Player;
using Engine;
using Engine.Content;
using Engine.UI;
using Sound.Data;
using WebAPI;

namespace HonoraryTitle.UI;

/// <summary>
/// A title's description with the title worn, OK to wear it and a cancel. Opening a new title tells the server it was
/// seen; its NEW mark goes once that call succeeds. OK on the title worn (matched by id) sends nothing; a choice the
/// server takes changes the title in the player's record and profile, a refused one changes nothing.
/// </summary>
public sealed class HonoraryTitleDetailWindow : Component
{
    [FileField] private Text detailText = null!;
    [FileField] private Button okButton = null!;
    [FileField] private Button cancelButton = null!;
    [FileField] private TitlePlate currentTitle = null!;

    private Action<AchievementTitle>? onSeen;
    private Action? onWorn;
    private bool callAlterSelectTitle;

    public AchievementTitle? Data { get; private set; }

    public Button? OkButton => okButton;

    public Button? CancelButton => cancelButton;

    public string DetailText => detailText.Content;

    public TitlePlate? CurrentTitle => currentTitle;

    /// <summary>True while a new-mark or a selection call is under way.</summary>
    public bool IsSending { get; private set; }

    /// <summary>Binds the buttons; <paramref name="seen"/> runs when the server took a title's new mark, <paramref name="worn"/> when it took a choice.</summary>
    public void Initialize(Action<AchievementTitle> seen, Action worn)
    {
        (onSeen, onWorn) = (seen, worn);
        okButton.OnClick.AddListener(OnClickOKButton);
        cancelButton.OnClick.AddListener(OnClickCancelButton);
        ShowWorn();
    }

    public void Open(AchievementTitle data)
    {
        Data = data ?? throw new ArgumentNullException(nameof(data));
        detailText.Content = data.Desc;
        ShowWorn();
        GameObject.SetActive(true);
        if (CommonModule.Exists)
        {
            CommonModule.BackKey.Bind(cancelButton);
        }
        if (data.IsNew)
        {
            StartCoroutine(CallAlterTitleNewFlag(data));
        }
    }

    public void OnClickOKButton()
    {
        UISound.PlayOne(SoundIDWork.SEGetReward);
        if (Data is null || PlayerData.Manager.Get() is not { } player || player.Title.TitleID == Data.TitleID)
        {
            GameObject.SetActive(false);
            return;
        }
        StartCoroutine(CallSelectTitle(player, Data));
    }

    public void OnClickCancelButton()
    {
        UISound.PlayOne(SoundIDWork.SEPopupDelete);
        GameObject.SetActive(false);
    }

    private IEnumerator CallAlterTitleNewFlag(AchievementTitle data)
    {
        var player = PlayerData.Manager.Get() ?? throw new InvalidOperationException("The title screen needs a signed-in player.");
        IsSending = true;
        var call = new AlterTitleNewFlg { Request = { player_id = player.PlayerID, title_id_list = [data.TitleID] } };
        yield return call.Call();
        IsSending = false;
        if (call.Error is null && call.Response is { error_code: 0 })
        {
            data.NewFlg = 0;
            onSeen?.Invoke(data);
        }
    }

    private IEnumerator CallSelectTitle(PlayerData player, AchievementTitle data)
    {
        if (callAlterSelectTitle)
        {
            yield break;
        }
        callAlterSelectTitle = IsSending = true;
        var call = new AlterSelectTitle { Request = { player_id = player.PlayerID, title_id = data.TitleID } };
        yield return call.Call();
        callAlterSelectTitle = IsSending = false;
        if (call.Error is null && call.Response is { error_code: 0 })
        {
            (player.Title.TitleID, player.Title.TitleName, player.Title.TitleRarity) = (data.TitleID, data.Name, data.Rarity);
            if (Profile.Manager.Get(player.PlayerID) is { } profile)
            {
                (profile.Title.TitleName, profile.Title.TitleRarity) = (data.Name, data.Rarity);
            }
            ShowWorn();
            onWorn?.Invoke();
        }
        GameObject.SetActive(false);
    }

    private void ShowWorn()
    {
        var worn = PlayerData.Manager.Get()?.Title;
        currentTitle.Show(worn?.TitleRarity ?? 0, worn?.TitleName);
    }
}
