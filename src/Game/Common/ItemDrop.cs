namespace Common;

/// <summary>
/// One drop of a battle answer as the obtained-item set reads it: the finish-battle and quick-battle answers' drop
/// records map onto it (the quick battle's always carries an id).
/// </summary>
public readonly record struct ItemDrop(int Category, int? ID, int Num, int ItemNum);
