using Data.Master;
using Engine;
using Engine.Animation;
using Engine.Content;
using Engine.UI;

namespace Common;

/// <summary>
/// The tips window after a defeat: whether it opens after a battle, and which tip it shows, come from the lose-tips
/// tables; a tip is drawn at random from a random category of the battle's row.
/// </summary>
public sealed class LoseTipsWindow : Component
{
    public const string PrefabFile = "Common/LoseTipsWindow.prefab.yaml";

    [FileField]
    private Text? title = null;

    [FileField]
    private Text? text = null;

    [FileField]
    private Button? okButton = null;

    [FileField]
    private Animator? view = null;

    private Action? onEnd;
    private bool isActive;

    /// <summary>The battle kinds of the control table's first key.</summary>
    public enum TipsType
    {
        Story = 1,
        PVP = 2,
    }

    /// <summary>True when the last <see cref="SetData"/> decided that tips are shown.</summary>
    public bool IsActive => isActive;

    public string Title => title?.Content ?? "";

    public string Text => text?.Content ?? "";

    public Button? OkButton => okButton;

    public void Initialize()
    {
        GameObject.SetActive(false);
        isActive = false;
        okButton?.OnClick.AddListener(Close);
        if (view is not null)
        {
            view.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        }
    }

    /// <summary>
    /// Decides from the control row of (<paramref name="type"/>, <paramref name="parameter"/>) whether tips are shown,
    /// the enemy's remaining hit points in percent deciding where the row asks, and picks the tip.
    /// </summary>
    public void SetData(TipsType type, int parameter, float enemyHPRate)
    {
        var row = LoseTipsControlMaster.Manager.Get((int)type, parameter);
        if (row is null || !row.IsEnable)
        {
            isActive = false;
        }
        else if (row.ConditionType == LoseTipsControlMaster.ConditionNone)
        {
            isActive = true;
        }
        else if (row.ConditionType == LoseTipsControlMaster.ConditionEnemyRemainingHP)
        {
            isActive = enemyHPRate >= row.ConditionParameter;
        }
        if (isActive && row is not null)
        {
            PickTip(row);
        }
    }

    /// <summary>Shows the window with its OK on the back key, or, with no tips to show, ends at once.</summary>
    public void Open(Action? onEnd)
    {
        this.onEnd = onEnd;
        if (!isActive)
        {
            Close();
            return;
        }
        GameObject.SetActive(true);
        if (okButton is not null)
        {
            CommonModule.BackKey.Bind(okButton);
        }
    }

    public void Close()
    {
        GameObject.SetActive(false);
        onEnd?.Invoke();
    }

    private void PickTip(LoseTipsControlMaster row)
    {
        if (row.TipsCategoryList.Count == 0)
        {
            return;
        }
        var random = World.Current.Random;
        var category = row.TipsCategoryList[random.Range(0, row.TipsCategoryList.Count)];
        var tips = LoseTipsMaster.OfCategory(category).ToArray();
        if (tips.Length == 0)
        {
            Log.Warning($"[LoseTipsWindow] category {category} has no tips");
            return;
        }
        var tip = tips[random.Range(0, tips.Length)];
        if (title is not null)
        {
            title.Content = tip.Title;
        }
        if (text is not null)
        {
            text.Content = tip.Text;
        }
    }
}
