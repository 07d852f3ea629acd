using Common;
using CommonUI.DeckEditor;
using Engine;
using Engine.Content;
using Engine.UI;
using Sound.Data;

namespace SkillScene;

/// <summary>The button that switches the label of every list and deck icon: none, power, level, attribute, and round again.</summary>
public sealed class IconDetailControl : Component
{
    [FileField] private Text buttonText = null!;
    [FileField] private ChangeViewer changeViewer = null!;
    [FileField] private DeckViewer deckViewer = null!;
    [FileField] private Button changeButton = null!;

    public DetailStatus Status { get; private set; }

    public string Label => buttonText.Content;

    public Button? ChangeButton => changeButton;

    public void Initialize()
    {
        Status = DetailStatus.None;
        changeButton.OnClick.AddListener(() =>
        {
            SetIconDetail(Status == DetailStatus.Attribute ? DetailStatus.None : Status + 1);
            UISound.Play(SoundIDWork.SETabPush);
        });
        SetIconDetail(Status);
    }

    /// <summary>Applies the current label again, to icons made since (another fighter's cards).</summary>
    public void SetCurrentStatus() => SetIconDetail(Status);

    public void SetIconDetail(DetailStatus setStatus)
    {
        Status = setStatus;
        foreach (var icon in (changeViewer.Icons ?? []).Concat(deckViewer.GetDeckSet()?.IconList ?? []))
        {
            icon.SetDetailText(setStatus);
        }
        buttonText.Content = setStatus switch
        {
            DetailStatus.Power => "威力",
            DetailStatus.Level => "レベル",
            DetailStatus.Attribute => "属性",
            _ => "なし",
        };
    }
}
