/*
 * Checks three inputs of a battle scene without playing it: the ordered list of asset paths to
 * preload, the tap offset copied from stored preferences, and the picture names read from a stage
 * scene's text. Each test builds what it needs for itself, so the tests share no state and can run
 * in any order.
 */
using Battle;
using Common;
using Data.Master;
using Game.Tests.Battle;
using Navigation;
using TestSupport;

namespace Game.Tests.BattleScene;

/// <summary>What the battle scene's context takes from the device options and what its preload gathers.</summary>
public sealed class BattleSceneContextTests
{
    [Fact]
    public void Two_rounds_of_one_enemy_ask_for_each_picture_skeleton_and_voice_once_and_the_stage_scene_last()
    {
        using var battle = new BattleRig(rounds: 2);
        battle.Env.Stage.BackgroundMaster = new StageBackgroundMaster { ID = 1, Name = "Arena" };

        var paths = BattleAssetPaths.Gather(battle.Env);

        // The distinct count ignores case, so two spellings of one path fail here as well as exact
        // repeats.
        Assert.Equal(paths.Count, paths.Distinct(StringComparer.OrdinalIgnoreCase).Count());
        Assert.Equal(battle.Player.SpineAssetPath, paths[0]);
        Assert.Single(paths, path => path == battle.Enemy.SpineAssetPath);
        Assert.Contains("BattleSound/voice_1001_light.wav", paths);
        Assert.Equal("BattleStage/Arena.scene.yaml", paths[^1]);
    }

    [Theory]
    [InlineData(90, 50)]
    [InlineData(-70, -50)]
    [InlineData(-20, -20)]
    public void The_battle_takes_the_stored_tap_offset_within_minus_50_to_50(int stored, int taken)
    {
        // A fresh folder per case keeps a stored offset from leaking into the next; the finally
        // block removes it even when the assertion fails.
        var folder = Directory.CreateTempSubdirectory("battle-options-");
        try
        {
            using var host = GameWorld.Start();
            var preferences = Engine.World.Current.Registry.Add(new Engine.Device.Preferences(folder.FullName));
            preferences.SetInt(UtilityOption.TapSensibilityKey, stored);

            var battle = new BattleSceneContext();
            // Only the value that arrives is checked: 90 is cut to 50, -70 is raised to -50, and
            // -20 lies in range and passes unchanged.
            new UtilityOption(preferences).CopyTo(battle.Environment.Option);

            Assert.Equal(taken, battle.Environment.Option.TapTiming);
        }
        finally
        {
            TestFolders.Delete(folder);
        }
    }

    [Fact]
    public void A_stage_scene_names_its_pictures_once_each()
    {
        // The third sprite differs from the first in case alone, so the result keeps the first
        // spelling and the order of first appearance.
        const string scene = """
            objects:
              - name: Back
                components:
                  - SpriteRenderer: {sprite: "BattleStage/Arena_Back.png"}
              - name: Floor
                components:
                  - SpriteRenderer: {sprite: "BattleStage/Arena_Floor.png"}
              - name: Again
                components:
                  - SpriteRenderer: {sprite: "BattleStage/arena_back.png", sortingLayerName: "Background"}
            """;

        Assert.Equal(["BattleStage/Arena_Back.png", "BattleStage/Arena_Floor.png"], BattleSceneLoading.StagePictures(scene));
    }
}
