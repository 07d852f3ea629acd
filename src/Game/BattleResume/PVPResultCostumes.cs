using Data;
using Data.Master;
using WebAPI;

namespace BattleResume;

/// <summary>
/// The costumes a settled PVP battle's result draws, as rows the master data holds: the one the battle was fought in
/// when it is known, else the fighter's own costume, else the fighter's first costume in the master data. A fighter
/// whose costume no source knows has none: the result leaves such a rival out.
/// </summary>
public static class PVPResultCostumes
{
    /// <summary>
    /// The player's costume: the saved one, else that of the fighter the player fights PVP with (the selected one),
    /// as the player's fighters hold it or as the master data first lists it.
    /// </summary>
    public static CharacterCostumeMaster? Player(int savedCostumeId)
    {
        if (CharacterCostumeMaster.Manager.Get(savedCostumeId) is { } saved)
        {
            return saved;
        }
        var fighter = PlayerData.Manager.Get()?.SelectedCharacterID ?? 0;
        return Of(fighter, Data.Player.Character.Manager.Get(fighter)?.CostumeID ?? 0);
    }

    /// <summary>The costume of a fighter as the server's answer gives it; none when the answer names no fighter.</summary>
    public static CharacterCostumeMaster? Fighter(GetFriendList.CharacterData? fighter) =>
        fighter is null ? null : Of(fighter.character_id, fighter.costume_id);

    /// <summary>The costume row of <paramref name="costumeId"/>, else the first costume of <paramref name="characterId"/>.</summary>
    private static CharacterCostumeMaster? Of(int characterId, int costumeId) =>
        CharacterCostumeMaster.Manager.Get(costumeId)
        ?? CharacterCostumeMaster.Manager.GetAll().Where(row => row.CharacterID == characterId).MinBy(row => row.CostumeID);
}
