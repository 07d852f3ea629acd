/*
 * Holds the fixed table that LecturePictureGenerator draws from, one picture per row. A row's name
 * decides the asset path, its scene picks the drawing method, and its mark is passed to that
 * method where the scene takes one. The two reading constants are the words for the part-filled
 * gauges, which would otherwise show the default "MAX" beside a bar that is not full.
 */
namespace AssetBuilder.Generators;

/// <summary>Every lecture picture the game's screens open, with its Japanese title and caption.</summary>
internal static class LecturePictures
{
    /// <summary>The rank a new player's first rank-up reaches, as the rank control writes it.</summary>
    public const string FirstRankUpReading = "ランク 2";

    /// <summary>The level the lecture fighter starts at and the level-up lecture shows it at, as the status panel writes it.</summary>
    public const string LectureFighterReading = "Lv 1";

    /// <summary>
    /// The number after the scene is the mark, and its range depends on the scene: 0 to 4 for
    /// Stats, 0 to 3 for Cards, 0 to 2 for Items, 0 for the left or 1 for the right fighter in
    /// Versus, and 0 for part-filled or 1 for full in Gauge. Box and Button ignore it, so their
    /// rows pass 0. Page counts from 1 up to Pages, and rows of one lecture stand together with the
    /// same Pages; adding a page means raising that total in all of them. Names must stay unique,
    /// since each gives the path of its picture.
    /// </summary>
    public static readonly IReadOnlyList<LecturePicture> All =
    [
        new("TutorialCharacter01_01", "格闘士の能力", "体力・攻撃・防御・速さ・精神の五つの能力が\n格闘士の強さを決めます", LectureScene.Stats, 0, 1, 2),
        new("TutorialCharacter01_02", "能力の強化", "アイテムを使うと能力を強化できます。\n強化した分だけバトルで有利になります", LectureScene.Stats, 2, 2, 2),
        new("TutorialCharacter02_01", "限界突破", "能力が上限に達したら限界突破で\nさらに上を目指せます", LectureScene.Gauge, 1, 1, 2),
        new("TutorialCharacter02_02", "限界突破のアイテム", "限界突破には専用のアイテムを使います", LectureScene.Items, 1, 2, 2),
        new("TutorialCharacter03_01", "レベルアップ", "強化ポイントを使い切り、素材をそろえると\n格闘士のレベルを上げられます", LectureScene.Gauge, 0, 1, 2, LectureFighterReading),
        new("TutorialCharacter03_02", "レベルと能力", "レベルが上がると能力の上限も上がります", LectureScene.Stats, 4, 2, 2),
        new("TutorialSkill_01", "必殺技カード", "デッキには八枚の必殺技カードを入れられます", LectureScene.Cards, 0, 1, 3),
        new("TutorialSkill_02", "カードの強化", "スキルポイントを使って\nカードのレベルを上げましょう", LectureScene.Cards, 1, 2, 3),
        new("TutorialSkill_03", "カードの入れ替え", "デッキのカードはいつでも入れ替えられます", LectureScene.Cards, 3, 3, 3),
        new("TutorialRankUp_01", "プレイヤーランク", "バトルで経験値がたまると\nランクが上がります", LectureScene.Gauge, 0, 1, 2, FirstRankUpReading),
        new("TutorialRankUp_02", "ランクアップ", "ランクが上がるとスタミナが全回復し\n上限も増えます", LectureScene.Gauge, 1, 2, 2),
        new("TutorialPVP_01", "対戦", "ほかのプレイヤーと\nリアルタイムで対戦できます", LectureScene.Versus, 0, 1, 3),
        new("TutorialPVP_02", "リーグ", "勝つとリーグポイントが増え\n上のリーグへ進めます", LectureScene.Gauge, 1, 2, 3),
        new("TutorialPVP_03", "宝箱", "勝利すると宝箱が手に入ります。\n時間がたつと開けられます", LectureScene.Box, 0, 3, 3),
        new("TutorialResult_Item01", "獲得アイテム", "バトルで手に入れたアイテムは\nここに表示されます", LectureScene.Items, 0, 1, 2),
        new("TutorialResult_Item02", "プレゼントボックス", "持ちきれないアイテムは\nプレゼントボックスに届きます", LectureScene.Box, 0, 2, 2),
        new("TutorialResult_SkillPoint", "スキルポイント", "バトルに勝つとスキルポイントがもらえます", LectureScene.Gauge, 1, 1, 1),
        new("TutorialSyunsatu01_01", "瞬殺ボタン", "一度クリアしたステージは\n瞬殺ボタンですぐに終わらせられます", LectureScene.Button, 0, 1, 4),
        new("TutorialSyunsatu01_02", "瞬殺の報酬", "瞬殺でも報酬とスタミナは\nふつうのバトルと同じです", LectureScene.Items, 2, 2, 4),
        new("TutorialSyunsatu01_03", "瞬殺の回数", "瞬殺は何回でも続けて使えます", LectureScene.Button, 0, 3, 4),
        new("TutorialSyunsatu01_04", "星三つで瞬殺", "星を三つ集めたステージで\n瞬殺が使えるようになります", LectureScene.Gauge, 1, 4, 4),
        new("TutorialBattle02_Turn01", "ターンを奪う", "敵の攻撃中に必殺技を使うと\n攻撃の番を奪えます", LectureScene.Versus, 1, 1, 1),
        new("TutorialBattle02_SkillBattle01", "必殺技バトル", "必殺技に必殺技を返すと\n必殺技バトルになります", LectureScene.Versus, 0, 1, 4),
        new("TutorialBattle02_SkillBattle02", "コストで勝負", "コストの高い必殺技が勝ちます", LectureScene.Cards, 3, 2, 4),
        new("TutorialBattle02_SkillBattle03", "ガード", "ガードの必殺技は\n相手の必殺技を受け止めます", LectureScene.Cards, 1, 3, 4),
        new("TutorialBattle02_SkillBattle04", "勝てば大ダメージ", "必殺技バトルに勝つと\n大きなダメージを与えます", LectureScene.Versus, 1, 4, 4),
        new("TutorialBattle02_SkillStepup01", "ステップアップ", "必殺技ゲージがたまると\n攻撃がステップアップします", LectureScene.Gauge, 1, 1, 2),
        new("TutorialBattle02_SkillStepup02", "ラッシュ", "ステップアップを重ねると\nラッシュで一気に攻められます", LectureScene.Button, 0, 2, 2),
    ];
}
