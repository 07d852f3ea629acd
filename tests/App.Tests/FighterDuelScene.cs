using System.Numerics;
using AssetBuilder.Fighters;
using Engine;
using Engine.Scenes;
using Engine.Skeletons;
using Engine.UI;
using Transform = Engine.Transform;

namespace App.Tests;

/// <summary>
/// Two placeholder fighters from the asset builder facing each other on a canvas: the left one unmirrored in the skin
/// "Right", the right one mirrored in the skin "Left", both playing "Wait". <see cref="Attack"/> makes the left one
/// punch; its "AttackHit" event makes the right one play "Damage_Low".
/// </summary>
internal sealed class FighterDuelScene
{
    public const string SceneName = "FighterDuel";
    public const string CanvasName = "DuelCanvas";
    private const float FigureScale = 1.45f;

    private readonly GeneratedFighters fighters;

    public FighterDuelScene(params string[] fighters)
    {
        this.fighters = new GeneratedFighters(fighters);
        Names = fighters;
    }

    public IReadOnlyList<string> Names { get; }

    public SkeletonAnimation? Left { get; private set; }

    public SkeletonAnimation? Right { get; private set; }

    public List<string> Heard { get; } = [];

    public void Build(Scene scene)
    {
        var canvasObject = GameObject.CreateUI(CanvasName);
        canvasObject.AddComponent<Canvas>();
        var canvas = canvasObject.Transform;
        DefaultControls.CreateImage(canvas, "Sky", new Engine.Color(0.16f, 0.2f, 0.34f), Vector2.Zero).RectTransform.Stretch();
        var floor = DefaultControls.CreateImage(canvas, "Floor", new Engine.Color(0.42f, 0.33f, 0.24f), new Vector2(1280f, 250f));
        floor.RectTransform.AnchoredPosition = new Vector2(0f, -235f);
        var line = DefaultControls.CreateImage(canvas, "Line", new Engine.Color(0.55f, 0.45f, 0.33f), new Vector2(1280f, 6f));
        line.RectTransform.AnchoredPosition = new Vector2(0f, -113f);
        var title = DefaultControls.CreateText(canvas, "Title", "スケルトン: 待機 → 攻撃 → ダメージ", 30f, TextAnchor.MiddleCenter, new Vector2(900f, 50f));
        title.RectTransform.AnchoredPosition = new Vector2(0f, 310f);
        Left = Figure(canvas, Names[0], -185f, mirrored: false);
        Right = Figure(canvas, Names[^1], 185f, mirrored: true);
    }

    /// <summary>The left fighter punches, then waits again; its blow makes the right one take the hit.</summary>
    public TrackEntry Attack(string attack)
    {
        var left = Left!.AnimationState!;
        var entry = left.SetAnimation(0, attack, loop: false);
        left.AddAnimation(0, "Wait", loop: true, delay: 0f);
        entry.Event += (_, e) =>
        {
            Heard.Add(e.Name);
            if (e.Name == FighterMotions.AttackHit)
            {
                var right = Right!.AnimationState!;
                right.SetAnimation(0, "Damage_Low", loop: false);
                right.AddAnimation(0, "Wait", loop: true, delay: 0f);
            }
        };
        return entry;
    }

    private SkeletonAnimation Figure(Transform canvas, string name, float x, bool mirrored)
    {
        var figure = SkeletonGraphic.Create(fighters.Skeleton(name), canvas, FigureScale, name);
        figure.GameObject.RectTransform!.AnchoredPosition = new Vector2(x, -130f);
        figure.Skeleton!.ScaleX = mirrored ? -1f : 1f;
        figure.Skeleton.SetSkin(mirrored ? "Left" : "Right");
        figure.AnimationState!.SetAnimation(0, "Wait", loop: true);
        figure.Update(0f);
        return figure;
    }
}
