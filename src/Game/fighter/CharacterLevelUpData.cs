using Orvik.GameData;

namespace CharacterScene.Data;

/// <summary>What a fighter's next level-up needs: the level-up items with the number held and the number required.</summary>
public sealed class CharacterLevelUpData : IndexableDataObject<CharacterLevelUpData, int>
{
    public override int IndexKey => CharacterID;

    public int CharacterID { get; set; }

    public List<LevelUpItemList> ItemList { get; set; } = [];

    public sealed class LevelUpItemList
    {
        public int ItemID { get; set; }

        public string? Name { get; set; }

        public string? Desc { get; set; }

        /// <summary>The number held.</summary>
        public int Num { get; set; }

        /// <summary>The number the level-up uses.</summary>
        public int RequireNum { get; set; }

        /// <summary>The stages where the item drops; none when the answer sent no list.</summary>
        public List<CharacterBuildupData.DropStageItem>? DropStage { get; set; }
    }
}
