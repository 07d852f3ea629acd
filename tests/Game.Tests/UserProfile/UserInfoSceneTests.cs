using Data;
using Data.Master;
using Game.Tests.CommonUI.Meta;
using Navigation;
using Orvik.SceneManagement;
using TestSupport;
using UserInfo;
using Owned = Data.Player;

namespace Game.Tests.UserProfile;

/// <summary>
/// The user-information scene laid hidden over a test screen, as the home page lays it. Ranks 1 to 4 of a highest
/// rank 4 start at 0, 100, 300 and 600; rank 2 raises the damage rate, rank 3 the attack, rank 4 the hit points.
/// The player wears a title of rarity 5.
/// </summary>
public sealed class UserInfoSceneTests : MetaViewTest
{
    private readonly DirectoryInfo cache = Directory.CreateTempSubdirectory("user-info-");

    public UserInfoSceneTests()
    {
        // The preload takes a loader for the fighters' icons; the player owns none here.
        GameWorld.RefusedAssets(cache.FullName);
        MetaWorld.Load(extra: [(SettingKeys.UserLimitRank, "4")]);
        UserRankMaster.Manager.Clear();
        UserRankMaster.Manager.Add(new UserRankMaster { Level = 1, Exp = 0, DamageUpRemainderHP = 30, DamageUpRate = 100, SkillGaugeRemainderHP = 30, SkillGaugeUpValue = 1 });
        UserRankMaster.Manager.Add(new UserRankMaster { Level = 2, Exp = 100, DamageUpRemainderHP = 30, DamageUpRate = 105, SkillGaugeRemainderHP = 30, SkillGaugeUpValue = 1 });
        UserRankMaster.Manager.Add(new UserRankMaster { Level = 3, Exp = 300, DamageUpRemainderHP = 30, DamageUpRate = 105, SkillGaugeRemainderHP = 30, SkillGaugeUpValue = 1, AttackUp = 10 });
        UserRankMaster.Manager.Add(new UserRankMaster { Level = 4, Exp = 600, DamageUpRemainderHP = 30, DamageUpRate = 105, SkillGaugeRemainderHP = 30, SkillGaugeUpValue = 1, AttackUp = 10, HPUp = 100 });
        var player = PlayerData.Manager.Get()!;
        (player.Name, player.SelectedCharacterID, player.Level) = ("ヴォルン使い", 100001, 1);
        Owned.Profile.Manager.Clear();
        Owned.Profile.Manager.Add(new Owned.Profile { PlayerID = player.PlayerID, Title = { TitleName = "伝説の拳", TitleRarity = 5 }, Record = { LeaguePoint = 1200, DuelTotal = 30, DuelWins = 18 } });
        UserInfoScene.RegisterScene();
    }

    public static TheoryData<int, int, int, string, float> Ranks => new()
    {
        // Rank 1: rows for ranks 2 to 4; 50 of rank 1's 100.
        { 1, 50, 3, "50 / 100", 0.5f },
        // Rank 3: one row; 150 of the 300 to rank 4.
        { 3, 450, 1, "150 / 300", 0.5f },
        // The highest rank: no row, and without a row above, its own threshold spans the gauge.
        { 4, 900, 0, "300 / 600", 0.5f },
    };

    [Theory]
    [MemberData(nameof(Ranks))]
    public void The_bonus_list_has_a_row_per_rank_up_to_the_highest_and_the_experience_spans_the_rank(int level, int exp, int rows, string expText, float fill)
    {
        var player = PlayerData.Manager.Get()!;
        (player.Level, player.Exp) = (level, exp);

        var scene = Add(out _);

        Assert.Equal(rows, scene.BonusPopUp!.Rows.Count);
        Assert.Equal(Enumerable.Range(level + 1, rows).Select(rank => $"Lv.{rank}"), scene.BonusPopUp.Rows.Select(row => row.LevelText));
        Assert.Equal((expText, fill), (scene.UserExp!.ExpNumText, scene.UserExp.Fill));
        Assert.Equal(level.ToString(System.Globalization.CultureInfo.InvariantCulture), scene.Texts.Rank);
    }

    [Fact]
    public void The_screen_shows_the_profile_the_rank_s_six_bonuses_and_each_higher_rank_s_first_change()
    {
        var scene = Add(out var context);

        Assert.False(scene.GameObject.ActiveSelf);
        Assert.Equal(("7", "1", "1200", "30", "18"), scene.Texts);
        Assert.Equal(("ヴォルン使い", "伝説の拳", "N"), (scene.UserNameView!.NameText, scene.CurrentTitle!.TitleName, scene.CurrentTitle.Background));
        Assert.Equal(
            ["残体力が30%以下の時に\n与えるダメージが0%上昇", "残体力が30%以下の時に\n必殺技ゲージの回復量が1上昇", "全格闘士の攻撃力が0上昇", "全格闘士の防御力が0上昇", "全格闘士の瞬発力が0上昇", "全格闘士の体力が0上昇"],
            scene.BonusTexts);
        Assert.Equal(["残体力が30%以下の時に\n与えるダメージが5%上昇", "全格闘士の攻撃力が10上昇", "全格闘士の体力が100上昇"], scene.BonusPopUp!.Rows.Select(row => row.BonusText));

        context.ChangeActiveEvent.Invoke();
        Assert.True(scene.GameObject.ActiveSelf);
        scene.RankUpBonusDetailButton!.OnClick.Invoke();
        Assert.True(scene.BonusPopUp.GameObject.ActiveSelf);
        scene.BonusPopUp.CloseButton!.OnClick.Invoke();
        Assert.False(scene.BonusPopUp.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_rank_whose_damage_threshold_moves_but_whose_rate_stays_lists_the_bonus_that_rises()
    {
        // Rank 3 lowers the damage threshold to 20 % at the same 105 % and raises the attack.
        UserRankMaster.Manager.Add(new UserRankMaster { Level = 3, Exp = 300, DamageUpRemainderHP = 20, DamageUpRate = 105, SkillGaugeRemainderHP = 30, SkillGaugeUpValue = 1, AttackUp = 10 });

        var scene = Add(out _);

        Assert.Equal("全格闘士の攻撃力が10上昇", scene.BonusPopUp!.Rows[1].BonusText);
    }

    [Fact]
    public void Closing_raises_the_closing_event_and_hides_and_the_home_page_s_toggle_shows_it_again()
    {
        var scene = Add(out var context);
        var closed = 0;
        context.ClosingButtonEvent.AddListener(() => closed++);
        context.ChangeActiveEvent.Invoke();

        scene.BackButton!.OnClick.Invoke();
        Assert.Equal((1, false), (closed, scene.GameObject.ActiveSelf));
        context.ChangeActiveEvent.Invoke();

        Assert.True(scene.GameObject.ActiveSelf);
        Assert.Equal(1, closed);
    }

    protected override void Release()
    {
        base.Release();
        TestFolders.Delete(cache);
    }

    // The scene's root, shown or hidden.
    private static UserInfoScene? Find() =>
        Engine.Scenes.SceneManager.GetSceneByName(UserInfoSceneContext.SceneName)?.GetRootGameObjects().Select(root => root.GetComponent<UserInfoScene>()).FirstOrDefault(scene => scene is not null);

    private UserInfoScene Add(out UserInfoSceneContext context)
    {
        context = new UserInfoSceneContext { IsRelease = false, IsSceneActive = false };
        var failures = new List<Exception>();
        SceneController.OnError.AddListener(failures.Add);
        _ = SceneController.AddScene(UserInfoSceneContext.SceneName, context);
        var added = context;
        // The icons' loader finishes its work on the thread pool, so the wait is in real time.
        StepInRealTimeUntil(() => Find()?.Context == added || failures.Count > 0, "The user information did not open.");
        Assert.Empty(failures);
        return Find()!;
    }
}
