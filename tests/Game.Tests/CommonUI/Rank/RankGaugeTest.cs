using Common;
using Data;
using Data.Master;
using Engine.Services;
using Game.Tests.CommonUI.Meta;
using TestSupport;
using WebAPI;

namespace Game.Tests.CommonUI.Rank;

/// <summary>
/// A rank gauge in its own layout. Ranks 1 to 3 start at 0, 100 and 300 experience; rank 3 is the highest. Rank 2
/// raises the attack and the damage threshold only, rank 3 every bonus. The player is rank 1 with 10 experience,
/// 20 of 50 stamina, full again at moment 1000.
/// </summary>
public abstract class RankGaugeTest : MetaViewTest
{
    public const string PrefabFile = "Common/UserRankControl.prefab.yaml";
    public const int Potion = MetaWorld.SmallPotion;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("rank-gauge-");

    protected RankGaugeTest()
    {
        Engine.World.Current.Registry.Add(new ServiceLog(folder.FullName));
        MetaWorld.Load(ap: 20, maxAP: 50, extra: [(SettingKeys.UserLimitRank, "3")]);
        UserRankMaster.Manager.Clear();
        UserRankMaster.Manager.Add(new UserRankMaster { Level = 1, Exp = 0, DamageUpRemainderHP = 10, DamageUpRate = 100, SkillGaugeRemainderHP = 10, SkillGaugeUpValue = 1 });
        UserRankMaster.Manager.Add(new UserRankMaster { Level = 2, Exp = 100, DamageUpRemainderHP = 20, DamageUpRate = 100, SkillGaugeRemainderHP = 10, SkillGaugeUpValue = 1, AttackUp = 5 });
        UserRankMaster.Manager.Add(new UserRankMaster
        {
            Level = 3, Exp = 300, DamageUpRemainderHP = 20, DamageUpRate = 110, SkillGaugeRemainderHP = 30, SkillGaugeUpValue = 2, AttackUp = 10, DeffenseUp = 5, SpeedUp = 5, HPUp = 50,
        });
        var player = Player;
        (player.Level, player.Exp, player.RecoveryTime) = (1, 10, 1000);
        Gauge = Place<UserRankControl>(PrefabFile);
        Gauge.Initialize(null);
        Gauge.SetExpUI(player.Level, player.Exp);
    }

    protected static PlayerData Player => PlayerData.Manager.Get()!;

    protected UserRankControl Gauge { get; }

    protected ResultUserRankViewer Window => Gauge.ResultViewer!;

    protected static string? PushedRank => DeviceServices.Push.Tags.GetValueOrDefault(NotificationManager.TagNames.UserRank);

    /// <summary>The gain of an answer: the player's record before it, the total after it and, when named, the server's rank-up.</summary>
    protected static UserRankData Gain(int totalExp, int newRank = 0, params UserRankInfo.RewardListItem[] rewards) =>
        new(Player, new UserRankInfo
        {
            total_exp = totalExp,
            level_up_info = newRank == 0 ? null : new UserRankInfo.LevelUpInfo { new_level = newRank, new_ap = 60, new_max_ap = 60 + newRank, recovery_time = 2000 + newRank, reward_list = [.. rewards] },
        });

    protected override void Release()
    {
        base.Release();
        TestFolders.Delete(folder);
    }
}
