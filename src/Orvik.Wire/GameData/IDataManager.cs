namespace Orvik.GameData;

/// <summary>What every manager of a record table can do, whatever its record type.</summary>
public interface IDataManager
{
    /// <summary>Removes every record of the type; managers already handed out see the empty table.</summary>
    void Clear();
}
