using Common;
using Engine;
using Engine.Content;
using Engine.UI;

namespace UserInfo.UI;

/// <summary>The player's name with the button that opens the rename window; a rename shows the new name and is announced.</summary>
public sealed class UserName : Component
{
    [FileField] private Text nameText = null!;
    [FileField] private Button openInputAreaButton = null!;
    [FileField] private NameInputViewer nameViewer = null!;

    private Action? renamed;

    public string NameText => nameText.Content;

    public NameInputViewer? NameViewer => nameViewer;

    public Button? OpenInputAreaButton => openInputAreaButton;

    public void Initialize(string? name, Action renamed)
    {
        this.renamed = renamed;
        nameText.Content = name ?? string.Empty;
        nameViewer.Initialize(false);
        openInputAreaButton.OnClick.AddListener(OnClickOpenInputAreaButton);
    }

    public void OnClickOpenInputAreaButton() => nameViewer.Open(() =>
    {
        nameText.Content = Data.PlayerData.Manager.Get()?.Name ?? string.Empty;
        renamed?.Invoke();
    });
}
