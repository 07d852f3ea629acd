/*
 * Checks what the versus screen derives from a battle-begin answer, and how its prefab moves. The
 * constructor loads the fighter tables and gives each costume made-up image names, so that a path
 * in an assertion tells side, costume, body part and colour. Answer builds the server's reply with
 * a fixed rank and player, and the tests vary the speed and the rounds. The sweep test uses no
 * answer: it instantiates the scene file under a canvas and compares positions as the host steps
 * frames.
 */
using Battle.Data;
using Battle.Versus;
using BattleLoad;
using Common;
using Data.Master;
using Engine;
using Engine.Content;
using Engine.UI;
using Game.Tests.Battle;
using Navigation;
using WebAPI;

namespace Game.Tests.BattleScene;

/// <summary>The versus screen's table from a battle-begin answer: portraits and colours, who moves first, the title plate.</summary>
public sealed class VersusTests : WorldTest
{
    public VersusTests()
    {
        FighterTables.Load();
        foreach (var costume in CharacterCostumeMaster.Manager.GetAll())
        {
            // R or L is the side, then come the costume id, B or H for body or head, and 1 or 2
            // for the colour set. R10011B2 is thus the right-hand body of costume 10011 in second
            // colours.
            var id = costume.CostumeID;
            (costume.VSRightBody1P, costume.VSRightBody2P, costume.VSRightHead1P, costume.VSRightHead2P) = ($"R{id}B1", $"R{id}B2", $"R{id}H1", $"R{id}H2");
            (costume.VSLeftBody1P, costume.VSLeftBody2P, costume.VSLeftHead1P, costume.VSLeftHead2P) = ($"L{id}B1", $"L{id}B2", $"L{id}H1", $"L{id}H2");
        }
    }

    /// <summary>Rank 5 gives 5 speed and each speed point 4, so the player's speed is 5 + 4 × its speed.</summary>
    [Theory]
    [InlineData(10, 45, true)]
    [InlineData(10, 46, false)]
    [InlineData(0, 5, true)]
    public void The_player_moves_first_on_a_speed_at_least_the_first_enemys(int speed, int enemySpeed, bool playerFirst) =>
        Assert.Equal(playerFirst, BattleLoadSceneContext.PlayerMovesFirst(Answer(speed, ("1", 10021, enemySpeed))));

    [Fact]
    public void The_first_round_is_the_smallest_key_read_as_a_number()
    {
        // Key 2 must be picked: its enemy speed of 45 ties with the player's 5 + 4 × 10 = 45, and
        // a tie goes to the player. Sorted as text, "10" would come first, and its 99 would give
        // the enemy the first move.
        var answer = Answer(10, ("10", 10021, 99), ("2", 10021, 45));

        Assert.True(BattleLoadSceneContext.PlayerMovesFirst(answer));
    }

    /// <summary>
    /// Costume 10021 appears in rounds 1 and 3 but is drawn once, so three rounds give two bodies
    /// in order of first appearance. The enemy in the player's own costume 10011 takes second
    /// colours, unless the player is a friend, who takes them instead.
    /// </summary>
    [Theory]
    [InlineData(false, "VSCharacterBody/R10011B1.png", new[] { "VSCharacterBody/L10021B1.png", "VSCharacterBody/L10011B2.png" })]
    [InlineData(true, "VSCharacterBody/R10011B2.png", new[] { "VSCharacterBody/L10021B1.png", "VSCharacterBody/L10011B1.png" })]
    public void A_rented_friend_is_drawn_in_second_colours_against_first_colour_enemies(bool friend, string playerBody, string[] enemyBodies)
    {
        var versus = new BattleLoadSceneContext();

        versus.FillVersus(Answer(10, ("1", 10021, 1), ("2", 10011, 1), ("3", 10021, 1)), new ShareStageData { IsFriend = friend, EnemyName = "Mob_001" });

        Assert.Equal(playerBody, versus.Player.BodyPath);
        Assert.Equal(enemyBodies, versus.Enemy.BodyPathNames);
        Assert.Equal(2, versus.Enemy.HeadPathNames.Count);
        // The player's name plate goes by character id 1001, not costume id 10011, while the
        // enemy's comes from the stage's EnemyName.
        Assert.Equal("VSCharacterName/Vs_CharName_1001.png", versus.Player.NamePath);
        Assert.Equal("VSCharacterName/Vs_CharName_Mob_001.png", versus.Enemy.GetNamePath());
        Assert.Equal(("称号", 3), (versus.Player.TitleName, versus.Player.TitleRarity));
    }

    [Theory]
    [InlineData(BattleLoadScene.SceneFile)]
    [InlineData(TutorialBattleLoad.TutorialBattleLoadScene.SceneFile)]
    public void The_versus_screen_sweeps_both_sides_in_and_keeps_moving_while_the_battle_loads(string file)
    {
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        using var template = Prefab.Load(GameFiles.Path(file));
        var screen = template.Instantiate(canvas.Transform);
        screen.SetActive(true);
        var versus = screen.GetComponentInChildren<BattleLoadScene>(includeInactive: true)!.Transform;
        var (player, enemy, mark) = (Side(versus, "Player"), Side(versus, "Enemy"), versus.Find("Versus")!);
        Host.Step();
        // Each snapshot holds the two sides' horizontal positions and the scale of the mark
        // between them.
        var entering = (player.AnchoredPosition.X, enemy.AnchoredPosition.X, mark.LocalScale.X);
        Host.Step(60);
        var standing = (player.AnchoredPosition.X, enemy.AnchoredPosition.X, mark.LocalScale.X);
        Host.Step(60);

        // Off at the edges on the first frame, in place a second later, and still moving the second after.
        Assert.True(entering.Item1 < -500f && entering.Item2 > 500f, $"entering at {entering}");
        // The ranges mirror each other and leave 40 units for the slow drift that goes on after
        // the entrance.
        Assert.InRange(standing.Item1, 0f, 40f);
        Assert.InRange(standing.Item2, -40f, 0f);
        // The tuples differ as soon as one of the three values has changed, so this does not prove
        // that all of them move.
        Assert.NotEqual(standing, (player.AnchoredPosition.X, enemy.AnchoredPosition.X, mark.LocalScale.X));
    }

    /// <summary>
    /// The index is the rarity minus one, held between 0 and the last plate. With three plates,
    /// rarity 3 gives 2, 9 is cut down to 2, and 0 is raised to 0.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 0)]
    [InlineData(1, 3, 0)]
    [InlineData(3, 3, 2)]
    [InlineData(9, 3, 2)]
    public void The_title_plate_is_the_first_below_rarity_one_and_the_last_past_the_plates(int rarity, int covers, int index) =>
        Assert.Equal(index, CharacterTitle.CoverIndex(rarity, covers));

    private static RectTransform Side(Transform versus, string name) => (RectTransform)versus.Find(name)!;

    /// <summary>
    /// Rounds are added in the order given, with their keys as text, so a test can put a later
    /// round first.
    /// </summary>
    private static BeginBattle.BattleInfo Answer(int speed, params (string Key, int Costume, int Speed)[] rounds)
    {
        var info = new BeginBattle.BattleInfo
        {
            rank = 5,
            character_info = new BeginBattle.CharacterInfo { character_id = 1001, costume_id = 10011, speed = speed },
            title_info = new BeginBattle.TitleInfo { title_name = "称号", title_rarity = 3 },
            round_info = [],
        };
        foreach (var (key, costume, enemySpeed) in rounds)
        {
            info.round_info.Add(key, new BeginBattle.RoundInfoItem { enemy_info = new BeginBattle.EnemyInfo { costume_id = costume, spd = enemySpeed } });
        }
        return info;
    }
}
