namespace PVPBase.Data;

/// <summary>The PVP result kept on the device until the server has taken it.</summary>
public static partial class DataCacheManager
{
    /// <summary>
    /// One PVP battle's outcome as this client decided it. Stored as a MessagePack map of these properties in this
    /// order, so renaming or reordering one changes the file.
    /// </summary>
    public sealed class CacheData
    {
        public string Token { get; set; } = string.Empty;

        public int RoomId { get; set; }

        /// <summary>0 for a bot.</summary>
        public int RivalId { get; set; }

        /// <summary>The player's own id after a win, else <see cref="RivalId"/>.</summary>
        public int WinnerId { get; set; }

        public int FinishFlg { get; set; }

        /// <summary>1 won, 2 lost.</summary>
        public int ResultStatus { get; set; }

        /// <summary>The battle's remaining whole seconds when it ended.</summary>
        public int ResultTime { get; set; }

        public int ResultSkillCount { get; set; }

        public int ResultSkillFinishCount { get; set; }

        public int ResultSkillBattleWinCount { get; set; }

        public int ResultRushCount { get; set; }

        /// <summary>The rival's skills in the order used, repeats kept.</summary>
        public List<int> SkillIdList { get; set; } = [];

        public int PlayerCostumeId { get; set; }

        public string FinishSkillName { get; set; } = string.Empty;

        public float WinnerBaseHP { get; set; }

        public float WinnerRemainderHP { get; set; }

        public int ExcellentCount { get; set; }

        public int GreatCount { get; set; }

        public int GoodCount { get; set; }

        public int MissCount { get; set; }
    }
}
