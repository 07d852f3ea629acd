using Common;
using Engine;
using Engine.Content;
using Engine.UI;
using Sound.Data;

namespace CharacterScene;

/// <summary>Tells the player why a build-up step was refused: no points left, nothing to take back, the limit, or too few items.</summary>
public sealed class BuildupWarningViewer : Component
{
    public const string AllSpent = "強化ポイントを全て振り分けているので\nこれ以上、パラメータを上げることはできません";
    public const string NothingRaised = "パラメータを上げていないので\nこれ以上、下げることはできません";
    public const string AtLimitRaised = "限界まで強化をしているので\nこれ以上、パラメータを上げることはできません";
    public const string ItemsShort = "パラメータを上げるのに必要な\n強化アイテムの所持数が足りません";
    public const string AtLimit = "限界まで強化しているので\nこれ以上、パラメータを上げることはできません";
    public const string AtLimitLower = "限界まで強化しているので\nこれ以上、パラメータを下げることはできません";

    [FileField] private Text mainText = null!;
    [FileField] private Button okButton = null!;

    public string Message => mainText.Content;

    public Button? OkButton => okButton;

    /// <summary>
    /// The refusal's message from the points left, the slider's maximum, where its value stands between its ends
    /// (0 to 1; 0 when the ends meet) and whether plus was pressed.
    /// </summary>
    public static string MessageFor(int remainingCount, float sliderMaxValue, float sliderNormalizedValue, bool isPlus) =>
        (remainingCount, sliderNormalizedValue, sliderMaxValue) switch
        {
            (0, _, _) => isPlus ? AllSpent : NothingRaised,
            (_, 1f, _) => AtLimitRaised,
            (_, not 0f, _) => ItemsShort,
            (_, _, 0f) => isPlus ? AtLimit : AtLimitLower,
            _ => isPlus ? ItemsShort : NothingRaised,
        };

    public void Initialize() => okButton.OnClick.AddListener(() =>
    {
        GameObject.SetActive(false);
        UISound.Play(SoundIDWork.SEPopupDelete);
    });

    public void OpenViewer(int remainingCount, float sliderMaxValue, float sliderNormalizedValue, bool isPlus)
    {
        mainText.Content = MessageFor(remainingCount, sliderMaxValue, sliderNormalizedValue, isPlus);
        GameObject.SetActive(true);
        BuildupViewer.Bind(okButton);
    }
}
