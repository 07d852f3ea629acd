using System.Collections;
using System.Globalization;
using Common;
using Data;
using Engine;
using Engine.Content;
using Engine.UI;
using Sound.Data;

namespace CommonUI;

/// <summary>
/// Tells the player how many skill points the automatic sale of received cards brought, adds them to the player
/// record, and waits until the notice is closed; the caller's routine runs <see cref="Play"/> to its end.
/// </summary>
public sealed class SimpleAutoSkillSellWindow : Component
{
    public const string PrefabFile = "CommonUI/SimpleAutoSkillSellWindow.prefab.yaml";

    [FileField] private Button closeButton = null!;
    [FileField] private Button okButton = null!;
    [FileField] private Text pointText = null!;

    private bool isActive;

    public UIEvent OnNext { get; } = new();

    public string PointText => pointText.Content;

    public void Initialize()
    {
        GameObject.SetActive(false);
        isActive = false;
        foreach (var button in (Button?[])[closeButton, okButton])
        {
            button?.OnClick.RemoveAllListeners();
            button?.OnClick.AddListener(OnClickCloseButton);
        }
    }

    /// <summary>Shows the notice for <paramref name="point"/> skill points and ends when it is closed; below 1 it ends at once.</summary>
    public IEnumerator Play(int point)
    {
        OpenFunc(point);
        if (!isActive)
        {
            yield break;
        }
        GameObject.SetActive(true);
        CommonModule.BackKey.Bind(closeButton);
        yield return OnNext.WaitOnInvoke();
        GameObject.SetActive(false);
    }

    public void OnClickCloseButton()
    {
        UISound.Play(SoundIDWork.SEPopupDelete);
        OnNext.Invoke();
    }

    public void OpenFunc(int point)
    {
        if (point < 1)
        {
            isActive = false;
            return;
        }
        isActive = true;
        pointText.Content = string.Format(CultureInfo.InvariantCulture, "+{0}", point);
        PlayerData.Manager.Get()?.SkillPoint += point;
    }

    protected override void OnDestroy() => OnNext.RemoveAllListeners();
}
