using Battle.Controllers;
using Battle.Interface;
using Engine;
using Engine.Content;
using Engine.UI;
using R3;

namespace Battle.UI;

/// <summary>
/// Keeps the battle's interface hidden until the start phase lets it in. Then the header slides down into place from
/// 2.5 units above at 4 units a second, standing exactly in place 0.625 s later at normal speed, and the HUD pieces
/// that stand elsewhere in the layers (the round count, the step pills, the card tray and the special-move gauge) show
/// at once. Until then those pieces are drawn fully transparent and let every press through, so their own parts keep
/// running as the battle sets them up.
/// </summary>
public sealed class UILayout : BattleComponent
{
    /// <summary>Units a second the header slides.</summary>
    public const float TimeRate = 4f;

    /// <summary>Units above its place the header starts its slide.</summary>
    public const float StartHeight = 2.5f;

    [FileField] private Transform skillParent = null!;
    [FileField] private SkillIconDirector skillIconDirector = null!;
    [FileField] private Header header = null!;
    [FileField] private CanvasGroup[] hudPieces = [];

    private IDisposable? sliding;

    public Transform? SkillParent => skillParent;

    public SkillIconDirector? SkillIconDirector => skillIconDirector;

    public Header? Header => header;

    public override void Initialize(BattleManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        header.GameObject.SetActive(true);
        GameObject.SetActive(false);
        ShowHudPieces(false);
        manager.Phase.AddObserver<IStartPhase>(phase =>
        {
            Place(StartHeight);
            phase.UIFadeInTask.AddAction(token =>
            {
                GameObject.SetActive(true);
                ShowHudPieces(true);
                FadeInUI(token, StartHeight);
            });
        });
    }

    /// <summary>Slides the header down from <paramref name="height"/> units by the scaled frame time, never past its place.</summary>
    public void FadeInUI(IDisposable token, float height)
    {
        ArgumentNullException.ThrowIfNull(token);
        sliding?.Dispose();
        var y = height;
        sliding = Observable.EveryUpdate().TakeWhile(_ => !IsDestroyed).Subscribe(_ =>
        {
            y -= Time.DeltaTime * TimeRate;
            if (y > 0f)
            {
                Place(y);
                return;
            }
            Place(0f);
            token.Dispose();
            sliding?.Dispose();
            sliding = null;
        });
    }

    protected override void OnDestroy() => sliding?.Dispose();

    private void ShowHudPieces(bool shown)
    {
        foreach (var piece in hudPieces)
        {
            piece.Alpha = shown ? 1f : 0f;
            piece.BlocksRaycasts = shown;
        }
    }

    /// <summary>The header <paramref name="units"/> above its place; a unit is a hundred interface points, as on the stage.</summary>
    private void Place(float units)
    {
        if (header.Transform is RectTransform rect)
        {
            rect.AnchoredPosition = new System.Numerics.Vector2(0f, units * HudUnits.PointsPerUnit);
        }
    }
}
