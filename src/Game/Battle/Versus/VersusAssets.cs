using Data.Master;
using Orvik.AssetManagement;

namespace Battle.Versus;

/// <summary>The player's side of the versus screen: the portrait's body, head and name pictures and the honorary title.</summary>
public sealed class VersusAssets
{
    public string BodyPath { get; private set; } = string.Empty;

    public string HeadPath { get; private set; } = string.Empty;

    public string NamePath { get; private set; } = string.Empty;

    public int TitleRarity { get; set; }

    public string TitleName { get; set; } = string.Empty;

    /// <summary>The costume's portrait on the right (the player's side) or the left, in first or second colours.</summary>
    /// <exception cref="InvalidDataException">The costume table has no such row.</exception>
    public void SetImageData(int costumeID, bool isRight, bool isColor2P)
    {
        var costume = CharacterCostumeMaster.Manager.Get(costumeID) ?? throw new InvalidDataException($"The costume table has no row {costumeID}.");
        var (body, head) = isRight
            ? (isColor2P ? costume.VSRightBody2P : costume.VSRightBody1P, isColor2P ? costume.VSRightHead2P : costume.VSRightHead1P)
            : (isColor2P ? costume.VSLeftBody2P : costume.VSLeftBody1P, isColor2P ? costume.VSLeftHead2P : costume.VSLeftHead1P);
        BodyPath = AssetPathGetting.GetVSCharacterBody(body);
        HeadPath = AssetPathGetting.GetVSCharacterHead(head);
        NamePath = AssetPathGetting.GetVSCharacterName(costume.CharacterID);
    }

    public void SetTitleName(int rarity, string? name)
    {
        TitleRarity = rarity;
        TitleName = name ?? string.Empty;
    }
}
