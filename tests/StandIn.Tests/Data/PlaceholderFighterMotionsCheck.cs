using System.Reflection;
using AssetBuilder.Fighters;
using Battle.Data;
using Engine.Drawing;
using Engine.Skeletons;
using StandIn.Data;

namespace StandIn.Tests.Data;

/// <summary>
/// The shipped placeholder skeletons against what a battle plays on them: every sample costume's skeleton holds the
/// animations the battle plays by name, those its fighter's motion and finishing rows name, and its attack rows land
/// ("AttackHit").
/// </summary>
public sealed class PlaceholderFighterMotionsCheck : WorldTest
{
    /// <summary>Every animation name the battle plays by name.</summary>
    private static readonly string[] playedByName = typeof(MotionName)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(field => field.IsLiteral)
        .Select(field => (string)field.GetRawConstantValue()!)
        .ToArray();

    /// <summary>The check reads no pixels: any texture stands for the atlas the skeleton names.</summary>
    private static readonly Texture anyTexture = new(1, 1, new byte[4]);

    [Fact]
    public void Every_sample_skeleton_holds_every_animation_the_battle_and_its_rows_play()
    {
        var tables = BattleTablesALoader.Load();
        var skeletons = new FighterGenerator(SampleMasterRows.Of().Folder).Generate()
            .Where(asset => asset.Path.EndsWith("_SkeletonData.asset", StringComparison.Ordinal))
            .ToDictionary(asset => asset.Path, asset => SkeletonJson.Read(asset.Data, _ => anyTexture, asset.Path), StringComparer.Ordinal);
        var problems = new List<string>();

        foreach (var costume in tables.Costumes)
        {
            var motions = tables.Motions.Where(m => m.CharacterID == costume.CharacterID).ToList();
            var finishes = tables.FinishParams.Where(f => f.CharacterID == costume.CharacterID)
                .SelectMany(f => new[] { f.Finish, f.FinishEnemy, f.After });
            var wanted = playedByName.Concat(motions.Select(m => m.Asset)).Concat(finishes).Where(n => n.Length > 0).Distinct();
            foreach (var name in new[] { costume.Spine, costume.Spine2P })
            {
                if (!skeletons.TryGetValue(FighterGenerator.SkeletonPath(name), out var data))
                {
                    problems.Add($"{name}: no skeleton");
                    continue;
                }
                problems.AddRange(wanted.Where(animation => data.FindAnimation(animation) is null).Select(animation => $"{name}: no {animation}"));
                problems.AddRange(motions
                    .Where(m => data.FindAnimation(m.Asset) is { } clip && !clip.Events.Any(e => e.Name == "AttackHit"))
                    .Select(m => $"{name}: {m.Asset} never lands"));
            }
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
