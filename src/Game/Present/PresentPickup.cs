using Common.Data;
using Data;
using Data.Player;
using DataUtility;
using Engine;
using WebAPI;

namespace Present;

/// <summary>
/// What a pickup's answer means for the box: the server may refuse presents that duplicate what the player holds
/// (<see cref="DuplicateErrorCode"/>) and still hand over the rest, so that answer is read like a success followed by a
/// notice.
/// </summary>
public sealed class PresentPickup
{
    public const int DuplicateErrorCode = 101411;

    private const int MaintenanceStatus = 2;

    private PresentPickup(PresentPickupKind kind, List<ReceivePresent.ReceivedListItem> received, int soldTotal)
    {
        Kind = kind;
        Received = received;
        SoldTotal = soldTotal;
    }

    public PresentPickupKind Kind { get; }

    /// <summary>The presents received now, the inner entries in wire order.</summary>
    public List<ReceivePresent.ReceivedListItem> Received { get; }

    /// <summary>The skill points the cards sold at once brought in; 0 without sales.</summary>
    public int SoldTotal { get; }

    /// <summary>Whether the box says that nothing could be received: nothing received, nothing sold and no duplicate notice.</summary>
    public bool NothingReceived => Kind == PresentPickupKind.Received && Received.Count == 0 && SoldTotal < 1;

    public static PresentPickup Read(Exception? error, ReceivePresent.ResponseParams? response)
    {
        if (response is { game_status: MaintenanceStatus })
        {
            return new PresentPickup(PresentPickupKind.Maintenance, [], 0);
        }
        var duplicates = CallAnswer.IsRefusal(error, DuplicateErrorCode);
        if (response is null || (!duplicates && !CallAnswer.Succeeded(error, response)))
        {
            return new PresentPickup(PresentPickupKind.Failed, [], 0);
        }
        var received = response.received_list?.Values.SelectMany(group => group.Values).ToList() ?? [];
        var sold = response.sales_list?.Values.Sum(sale => sale.sales_value) ?? 0;
        return new PresentPickup(duplicates ? PresentPickupKind.ReceivedWithDuplicates : PresentPickupKind.Received, received, sold);
    }

    /// <summary>
    /// Brings the local records up to what was received: currency raises the total and the free part alike, skill
    /// points add up, and an item of a single pickup adds the present's count to the held item (creating it when
    /// absent). The sale's points are left to the sale notice, which credits them as it shows them. What the box
    /// must reload from the server instead is returned.
    /// </summary>
    public PresentReloads Apply(PlayerData player, int claimType, PresentData? claimed)
    {
        var reloads = PresentReloads.None;
        foreach (var received in Received)
        {
            switch ((RewardData.CategoryType)received.category)
            {
                case RewardData.CategoryType.Koban:
                    player.Stones += received.num;
                    player.FreeStones += received.num;
                    break;
                case RewardData.CategoryType.SkillPoint:
                    player.SkillPoint += received.num;
                    break;
                case RewardData.CategoryType.Character:
                    reloads |= PresentReloads.Characters;
                    break;
                case RewardData.CategoryType.SkillCard:
                    reloads |= PresentReloads.SkillCards;
                    break;
                case RewardData.CategoryType.Item when claimType == PresentClaim.OneType && claimed is not null:
                    AddHeld(claimed.ID, claimed.Num);
                    break;
                case RewardData.CategoryType.Item:
                    reloads |= PresentReloads.Items;
                    break;
            }
        }
        return reloads;
    }

    private static void AddHeld(int itemId, int num)
    {
        if (Item.Manager.Get(itemId) is { } held)
        {
            held.Count += num;
        }
        else if (Item.CreateFromItemMaster(itemId, num) is { } created)
        {
            Item.Manager.Add(created);
        }
        else
        {
            Log.Warning($"ItemMasterに存在しないアイテム情報を生成しようとしました！　ID:{itemId}");
        }
    }
}
