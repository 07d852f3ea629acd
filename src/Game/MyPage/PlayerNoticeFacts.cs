using Common;
using Data;
using Engine.Device;

namespace MyPage;

/// <summary>The local notices' facts from the signed-in player's record and the device options over <paramref name="preferences"/>.</summary>
public sealed class PlayerNoticeFacts(Preferences preferences) : ILocalNoticeFacts
{
    public bool HasPlayer => PlayerData.Manager.Get() is not null;

    public int StaminaRecoveryTime => PlayerData.Manager.Get()?.RecoveryTime ?? 0;

    public bool StaminaNoticeOn => new UtilityOption(preferences).GetPushStamina() != 0;

    public bool TreasureNoticeOn => new UtilityOption(preferences).GetPushBox() != 0;
}
