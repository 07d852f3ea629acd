using Data;
using Data.Master;
using Game.Tests.Master;
using Item = Data.Player.Item;

namespace Game.Tests.CommonUI.Meta;

/// <summary>The records the common meta views read: the settings, the two recovery items, the player and the items owned.</summary>
internal static class MetaWorld
{
    public const int SmallPotion = 5102001;
    public const int LargePotion = 5102002;

    /// <summary>Noon on a fixed day, universal time, which the test clocks also use as local time.</summary>
    public static readonly DateTimeOffset Noon = new(2026, 6, 1, 12, 0, 0, TimeSpan.Zero);

    public static void Load(int ap = 47, int maxAP = 50, int smallOwned = 3, int largeOwned = 1, int intervalSeconds = 180, string staminaIds = "5102001,5102002", params (string Key, string Value)[] extra)
    {
        SettingsTable.Load([
            (SettingKeys.ApRegenerationIntervalTime, intervalSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            (SettingKeys.ItemStaminaRecoveryId, staminaIds),
            (SettingKeys.ItemNameStone, "小判"),
            (SettingKeys.ItemIconStone, "9000003"),
            (SettingKeys.ItemDescriptionStone, "ガチャやショップで使える通貨です。"),
            .. extra,
        ]);
        ItemMaster.Manager.Clear();
        ItemMaster.Manager.Add(new ItemMaster { ItemID = SmallPotion, Name = "スタミナ回復薬（小）", Description = "最大スタミナの半分を回復します。", TypeParameter = 50 });
        ItemMaster.Manager.Add(new ItemMaster { ItemID = LargePotion, Name = "スタミナ回復薬（大）", Description = "スタミナを全回復します。", TypeParameter = 999 });
        Item.Manager.Clear();
        AddOwned(SmallPotion, smallOwned);
        AddOwned(LargePotion, largeOwned);
        PlayerData.Manager.Clear();
        PlayerData.Manager.Add(new PlayerData { PlayerID = 7, AP = ap, MaxAP = maxAP, Stones = 1280, SkillPoint = 3400 });
    }

    /// <summary>Stamina full <paramref name="seconds"/> after <paramref name="now"/>.</summary>
    public static void FullIn(DateTimeOffset now, int seconds) =>
        PlayerData.Manager.Get()!.RecoveryTime = (int)(now.ToUnixTimeSeconds() + seconds);

    private static void AddOwned(int id, int count)
    {
        if (count > 0)
        {
            Item.Manager.Add(new Item { ItemID = id, Count = count });
        }
    }
}
