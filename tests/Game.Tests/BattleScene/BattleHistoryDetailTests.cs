/*
 * Feeds battle log entries to the history pop-up and checks the lines it writes. The constructor
 * fills the master tables, places the viewer from its prefab, initializes it and hides it; each
 * test then calls CreateViewer, which looks up texts by id, puts the entry's parameter into the
 * sentence and sets side and colour by target. Pictures stands in for the asset loader and records
 * which paths the viewer asks for. The tables have to be filled before CreateViewer runs, as lines
 * are built from them.
 */
using Battle.UI;
using Common;
using Data;
using Data.Master;
using Engine;
using Engine.Drawing;
using Engine.Skeletons;
using Engine.UI;
using Game.Tests.CommonUI.Meta;
using Orvik.AssetManagement;
using WebAPI;

namespace Game.Tests.BattleScene;

/// <summary>The pop-up of a past PVP battle over a fixture of action texts, cards and effects.</summary>
public sealed class BattleHistoryDetailTests : MetaViewTest
{
    private readonly BattleHistoryDetailViewer viewer;
    private readonly Pictures assets = new();

    public BattleHistoryDetailTests()
    {
        PlayerData.Manager.Add(new PlayerData { PlayerID = 1, Name = "ヴォルン使い" });
        // Only these seven texts exist, so an entry whose text id is not among them has no
        // sentence to fill.
        foreach (var (id, text) in new[]
        {
            (1, "{0}のダメージ"), (3, "ステップアップ発生"), (8, "{0}を使用"), (6, "{0}のラッシュ"), (7, "決着"), (11, "{0}を獲得"), (13, "{0}を付与"),
        })
        {
            BattleActionTextMaster.Manager.Add(new BattleActionTextMaster { ID = id, Text = text });
        }
        SkillBaseMaster.Manager.Add(new SkillBaseMaster { SkillID = 201, Name = "正拳突き", EffectName = "攻撃アップ" });
        // The three rows cover the ways an effect is written: UpDownType 1 gives アップ and 2 gives
        // ダウン, LogColorType 2 gives magenta and 0 yellow. The 5 in the last row is a colour
        // outside those two.
        SkillAbnormalStateMaster.Manager.Add(new SkillAbnormalStateMaster { SkillAbnormalID = 5, Name = "攻撃力", UpDownType = 1, LogColorType = 2 });
        SkillAbnormalStateMaster.Manager.Add(new SkillAbnormalStateMaster { SkillAbnormalID = 6, Name = "防御力", UpDownType = 2, LogColorType = 0 });
        SkillAbnormalStateMaster.Manager.Add(new SkillAbnormalStateMaster { SkillAbnormalID = 7, Name = "速さ", UpDownType = 1, LogColorType = 5 });
        viewer = Place<BattleHistoryDetailViewer>("Battle/UI/BattleHistoryDetailViewer.prefab.yaml");
        viewer.Initialize();
        // Hidden here so that the first test can prove that CreateViewer itself shows the pop-up.
        viewer.GameObject.SetActive(false);
    }

    /// <summary>
    /// The target sets the side: Player goes left, Enemy right and None to the centre, each with
    /// its own colour. Skill 201 appears under two parameter types, once giving its Name and once
    /// its EffectName. Effect 99 has no row and falls back to FailedEffectText.
    /// </summary>
    [Fact]
    public void Each_side_has_its_colour_and_place_and_each_parameter_fills_its_sentence()
    {
        viewer.CreateViewer(assets, Item(), [
            Entry(BattleLogType.Step1Damage, ParameterType.Value, 120, TargetType.Player),
            Entry(BattleLogType.UseSkill, ParameterType.SkillName, 201, TargetType.Enemy),
            Entry(BattleLogType.ActivateBuff, ParameterType.SkillActivateName, 201, TargetType.None),
            Entry(BattleLogType.BuffExtraEffect, ParameterType.SkillExtraEffectName, 5, TargetType.Player),
            Entry(BattleLogType.BuffExtraEffect, ParameterType.SkillExtraEffectName, 6, TargetType.Enemy),
            Entry(BattleLogType.BuffExtraEffect, ParameterType.SkillExtraEffectName, 99, TargetType.Player),
            Entry(BattleLogType.AriseStepUp, ParameterType.Value, 0, TargetType.Player),
            Entry(BattleLogType.RushDamage, ParameterType.Character, 0, TargetType.Enemy),
        ]);

        Assert.True(viewer.GameObject.ActiveSelf);
        // The rival's name contains a colour tag. The expected text has a zero-width space after
        // its opening bracket, so the name is shown as plain characters and cannot recolour the
        // line.
        Assert.Equal(
        [
            ("<color=white><size=32>120</size></color>のダメージ", TextAnchor.MiddleLeft, GameTheme.LogPlayer),
            ("正拳突きを使用", TextAnchor.MiddleRight, GameTheme.LogRival),
            ("攻撃アップを獲得", TextAnchor.MiddleCenter, GameTheme.LogNeutral),
            ("<color=magenta><size=32>攻撃力アップ</size></color>を付与", TextAnchor.MiddleLeft, GameTheme.LogPlayer),
            ("<color=yellow><size=32>防御力ダウン</size></color>を付与", TextAnchor.MiddleRight, GameTheme.LogRival),
            (BattleHistoryLines.FailedEffectText + "を付与", TextAnchor.MiddleLeft, GameTheme.LogPlayer),
            ("ステップアップ発生", TextAnchor.MiddleLeft, GameTheme.LogPlayer),
            ("<\u200Bcolor=red>ならず者のラッシュ", TextAnchor.MiddleRight, GameTheme.LogRival),
        ], viewer.Lines.Select(line => (line.Content, line.Alignment, line.Color)));
        Assert.Equal(("Lv.35", "Lv.12"), (viewer.PlayerLevel!.Content, viewer.EnemyLevel!.Content));
    }

    [Fact]
    public void An_empty_log_shows_the_fighters_no_lines_and_the_bar_at_the_top()
    {
        viewer.CreateViewer(assets, Item(), []);

        Assert.Empty(viewer.Lines);
        // For this bar 1 is the top end and the value expected with no lines to scroll.
        Assert.Equal(1f, viewer.ScrollBar!.Value);
        // An exact list: just the two fighter icons are requested, player first, and no result
        // picture, since the log holds no result entry.
        Assert.Equal([AssetPathGetting.GetCharacterIcon(100001), AssetPathGetting.GetCharacterIcon(100007)], assets.Asked);
    }

    [Fact]
    public void Kinds_without_a_line_results_and_missing_rows_add_nothing_and_the_later_result_wins()
    {
        // Eleven entries leave three lines. The two unknown kinds and the four results add none,
        // and the three usable kinds aimed at Player leave a single empty line. The rush with
        // target None has no fighter to name and becomes an empty centred line, and the undefined
        // target 7 is centred like None.
        viewer.CreateViewer(assets, Item(), [
            Entry(0, ParameterType.Value, 1, TargetType.Player),
            Entry((BattleLogType)99, ParameterType.Value, 1, TargetType.Player),
            Entry(BattleLogType.Result, ParameterType.Result, 2, TargetType.None),
            Entry(BattleLogType.Result, ParameterType.Result, 9, TargetType.None),
            Entry(BattleLogType.Result, ParameterType.Result, 6, TargetType.None),
            Entry(BattleLogType.Result, ParameterType.Result, 0, TargetType.None),
            Entry(BattleLogType.UseSkill, ParameterType.SkillName, 999, TargetType.Player),
            Entry(BattleLogType.Step2Damage, ParameterType.Value, 10, TargetType.Player),
            Entry(BattleLogType.BuffExtraEffect, ParameterType.SkillExtraEffectName, 7, TargetType.Player),
            Entry(BattleLogType.RushDamage, ParameterType.Character, 0, TargetType.None),
            Entry(BattleLogType.AriseStepUp, ParameterType.Value, 0, (TargetType)7),
        ]);

        // Result 6 replaces the earlier 2, and the 0 that follows does not replace it. Texture is
        // called directly here, so the lookup is not added to Asked.
        Assert.Equal(assets.Texture(AssetPathGetting.GetPVPHistoryResult(6)), viewer.ResultImage!.Texture);
        // The result image must be the last child of its parent, after its siblings.
        Assert.Equal(viewer.ResultImage.Transform.Parent!.ChildCount - 1, viewer.ResultImage.Transform.GetSiblingIndex());
        Assert.Equal(
        [
            (string.Empty, TextAnchor.MiddleLeft),
            (string.Empty, TextAnchor.MiddleCenter),
            ("ステップアップ発生", TextAnchor.MiddleCenter),
        ], viewer.Lines.Select(line => (line.Content, line.Alignment)));
    }

    [Fact]
    public void A_second_viewing_replaces_the_lines_and_the_back_key_closes()
    {
        viewer.CreateViewer(assets, Item(), [Entry(BattleLogType.AriseStepUp, ParameterType.Value, 0, TargetType.Player)]);
        viewer.CreateViewer(assets, Item(), [Entry(BattleLogType.AriseStepUp, ParameterType.Value, 0, TargetType.Enemy), Entry(BattleLogType.AriseStepUp, ParameterType.Value, 0, TargetType.None)]);
        Host.Step(1);

        Assert.Equal(2, viewer.Lines.Count);
        // Lines alone could be correct while old objects remain in the scene. Counting the
        // children after a frame has run shows that the first viewing's line object is gone too.
        Assert.Equal(2, viewer.Transform.Find("Panel/Log/Viewport/Content")!.ChildCount);
        // The global prefix starts the lookup at the root namespace, so a Common nested nearer to
        // this one cannot be picked up instead.
        global::Common.CommonModule.BackKey.Back();
        Host.Step(1);
        Assert.False(viewer.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The ids and levels reappear in the assertions: 100001 and 100007 in the icon paths, 35 and
    /// 12 in the level labels.
    /// </summary>
    private static GetPvpHistory.PvpHistoryItem Item() => new()
    {
        id = 4, player_chara_id = 100001, player_chara_level = 35,
        rival_info = new GetPvpHistory.RivalInfo { rival_chara_id = 100007, rival_chara_level = 12 },
        rival_detail_info = new GetPvpHistory.RivalDetailInfo { name = "<color=red>ならず者" },
    };

    private static BattleLogData Entry(BattleLogType type, ParameterType parameter, int value, TargetType target) =>
        new() { T = type, P = parameter, V = value, O = target };

    /// <summary>
    /// Hands out plain textures without reading files. GetTexture, the call the viewer makes,
    /// records the path, while Texture lets a test fetch the same picture unrecorded.
    /// </summary>
    private sealed class Pictures : IViewAssetLoader
    {
        private readonly Dictionary<string, Texture> textures = [];

        public List<string> Asked { get; } = [];

        public Texture Texture(string path)
        {
            // Keeps one texture per path, so the viewer and the test receive the same object and
            // can be compared by it.
            if (!textures.TryGetValue(path, out var texture))
            {
                // The full name is needed because inside this class Texture means the method.
                texture = Engine.Drawing.Texture.Solid(4, 4, Color.White);
                textures[path] = texture;
            }
            return texture;
        }

        public Texture? GetTexture(string path)
        {
            Asked.Add(path);
            return Texture(path);
        }

        public SkeletonData? GetSkeleton(string path) => null;

        public void UnLoad(string path)
        {
        }
    }
}
