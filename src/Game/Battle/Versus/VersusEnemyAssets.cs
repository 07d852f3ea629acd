using Data.Master;
using Orvik.AssetManagement;

namespace Battle.Versus;

/// <summary>The enemies' side of the versus screen: one portrait per distinct costume, in the order they come, and the enemy's name.</summary>
public sealed class VersusEnemyAssets
{
    private readonly List<int> costumeIDs = [];

    public string EnemyName = string.Empty;

    public IReadOnlyList<int> CostumeIDs => costumeIDs;

    public List<string> BodyPathNames { get; } = [];

    public List<string> HeadPathNames { get; } = [];

    /// <summary>A portrait of the costume facing in from the left; a costume already there keeps the colours it came with.</summary>
    /// <exception cref="InvalidDataException">The costume table has no such row.</exception>
    public void AddImageData(int costumeID, bool isColor2P)
    {
        if (costumeIDs.Contains(costumeID))
        {
            return;
        }
        var costume = CharacterCostumeMaster.Manager.Get(costumeID) ?? throw new InvalidDataException($"The costume table has no row {costumeID}.");
        costumeIDs.Add(costumeID);
        BodyPathNames.Add(AssetPathGetting.GetVSCharacterBody(isColor2P ? costume.VSLeftBody2P : costume.VSLeftBody1P));
        HeadPathNames.Add(AssetPathGetting.GetVSCharacterHead(isColor2P ? costume.VSLeftHead2P : costume.VSLeftHead1P));
    }

    public string GetNamePath() => AssetPathGetting.GetVSCharacterName(EnemyName);
}
