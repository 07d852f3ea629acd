namespace Battle.Interface;

/// <summary>The battle's loaded assets by name (fighter skeletons, cut-ins, sounds), all loaded before the battle starts.</summary>
public interface IBattleAssets
{
    /// <summary>The loaded asset of that name and type, or none.</summary>
    T? Get<T>(string assetName)
        where T : class;
}
