using System.Globalization;
using Common;
using Data.Master;
using Engine;
using Engine.Content;
using Engine.UI;

namespace Story.UI;

/// <summary>How a closed side story opens: its fighter must beat the strong enemy; a supporter's win does not count.</summary>
public sealed class TermsWindow : Component
{
    public const string TermFormat = "{0}で\n強敵を倒してステージをクリアする\n\n※レンタルキャラで強敵を倒しても\n開放条件は達成できません";

    private static readonly System.Text.CompositeFormat term = System.Text.CompositeFormat.Parse(TermFormat);

    [FileField] private Text termText = null!;
    [FileField] private Button closeButton = null!;

    public string TermText => termText.Content;

    public void Initialize() => closeButton.OnClick.AddListener(() => GameObject.SetActive(false));

    /// <summary>Shows the terms with the fighter's name; without the fighter's row nothing shows.</summary>
    public void Open(int characterID)
    {
        if (CharacterInfoMaster.Manager.Get(characterID) is { } fighter)
        {
            termText.Content = string.Format(CultureInfo.InvariantCulture, term, fighter.Name);
            GameObject.SetActive(true);
        }
        CommonModule.BackKey.Bind(closeButton);
    }

    public Button? GetButton() => closeButton;
}
