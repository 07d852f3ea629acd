using System.Globalization;
using System.Numerics;
using Common;
using Engine;
using Engine.Content;
using Engine.UI;
using Sound.Data;

namespace CommonUI;

/// <summary>
/// The pop-up fighter picker other screens lay over themselves: a row of fighter buttons in a window fitted to the
/// row's width. The caller fills the row with its own loader and tap event, opens the window from its own button and
/// closes it when its listener has done; <see cref="ButtonStopFlag"/> holds the closing button (and the back key).
/// </summary>
public sealed class ChangeCharacterWindow : Component
{
    /// <summary>The window's margin around the row.</summary>
    public const float Margin = 40f;

    [FileField] private CharacterSelectViewer selectViewerData = null!;
    [FileField] private RectTransform window = null!;
    [FileField] private Text titleText = null!;
    [FileField] private Button characterClosingButton = null!;

    public CharacterSelectViewer? SelectViewer { get; private set; }

    public bool ButtonStopFlag { get; private set; }

    public RectTransform? Window => window;

    public string Title => titleText.Content;

    public Button? ClosingButton => characterClosingButton;

    public void Initialize()
    {
        titleText.Content = string.Format(CultureInfo.InvariantCulture, "{0}変更", Common.Data.DisplayNameString.CharacterName);
        var row = GameObject.Instantiate(selectViewerData.GameObject, window, worldPositionStays: false);
        row.Transform.LocalPosition = Vector3.Zero;
        row.Transform.LocalScale = Vector3.One;
        row.Transform.SetAsFirstSibling();
        row.SetActive(true);
        SelectViewer = row.GetComponent<CharacterSelectViewer>();
        characterClosingButton.OnClick.AddListener(() =>
        {
            if (!ButtonStopFlag)
            {
                GameObject.SetActive(false);
                UISound.Play(SoundIDWork.SEPopupDelete);
            }
        });
    }

    public void Open()
    {
        SelectViewer?.UpdateCharacterLevel();
        if (SelectViewer is not null)
        {
            window.SizeDelta = new Vector2(SelectViewer.GetParentWidth() + Margin - (window.Size.X - window.SizeDelta.X), window.SizeDelta.Y);
        }
        GameObject.SetActive(true);
        CommonModule.BackKey.Bind(characterClosingButton);
    }

    public void Close() => GameObject.SetActive(false);

    public void SetSelectFrame(int characterId) => SelectViewer?.SetSelectFrame(characterId);

    public void SetBottonStopFlag(bool argButtonStopFlag) => ButtonStopFlag = argButtonStopFlag;

    public CharacterSelectViewer? GetCharacterSelectViewer() => SelectViewer;

    public Vector3 GetCharacterButtonPosition(int characterId) => SelectViewer?.GetCharacterButtonPosition(characterId) ?? Vector3.Zero;
}
