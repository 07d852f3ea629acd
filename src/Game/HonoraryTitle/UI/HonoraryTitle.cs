/*
 * Shows one held title as a tappable banner; HonoraryTitleWindow clones it per title, calls
 * Initialize, then opens the detail window with MyData on a tap.
 */
using Common;
using Common.Data;
using Engine;
using Engine.Content;
using Engine.UI;

namespace HonoraryTitle.UI;

/// <summary>One title's banner: its plate, and the NEW mark while the player has not looked at it.</summary>
public sealed class HonoraryTitle : Component
{
    [FileField] private Button myButton = null!;
    [FileField] private TitlePlate titleImage = null!;
    [FileField] private GameObject newImage = null!;

    public AchievementTitle? MyData { get; private set; }

    public TitlePlate? Plate => titleImage;

    public bool IsNewShown => newImage.ActiveSelf;

    public Button? GetButton() => myButton;

    public AchievementTitle? GetData() => MyData;

    public void Initialize(AchievementTitle data)
    {
        MyData = data ?? throw new ArgumentNullException(nameof(data));
        titleImage.Show(data.Rarity, data.Name);
        // Only ever switches the mark on; for a title already seen it stays as the layout has it.
        if (data.IsNew)
        {
            newImage.SetActive(true);
        }
    }

    /// <summary>
    /// Hides the mark only; the detail window has set the title's NewFlg to 0 before this runs.
    /// </summary>
    public void ChangeActiveNewImage() => newImage.SetActive(false);
}
