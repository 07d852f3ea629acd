using Common;
using Data;

namespace MyPage;

/// <summary>The local notices' facts from the signed-in player's record and the device options.</summary>
public sealed class PlayerNoticeFacts : ILocalNoticeFacts
{
    public bool HasPlayer => PlayerData.Manager.Get() is not null;

    public int StaminaRecoveryTime => PlayerData.Manager.Get()?.RecoveryTime ?? 0;

    public bool StaminaNoticeOn => UtilityOption.GetInstance().GetPushStamina() != 0;

    public bool TreasureNoticeOn => UtilityOption.GetInstance().GetPushBox() != 0;
}
