using System.Globalization;
using Engine;
using Engine.Device;
using Engine.UI;

namespace DebugMenu;

/// <summary>
/// The debug menu's view of the previous PVP rival id kept in the device preferences ("pvp_prerival_id"): shown as
/// "ID:{id}" whenever the view becomes active ("ID:" when none is stored); the delete button removes it and saves at
/// once. The preferences are those registered in the world's registry.
/// </summary>
public sealed class PreRivalIDView : Component
{
    public const string PreRivalIdKey = "pvp_prerival_id";

    private const string Label = "ID:";

    public Text? IDField { get; set; }

    public Button? DeleteButton { get; set; }

    private static Preferences Preferences => World.Current.Registry.Get<Preferences>();

    protected override void Start() => DeleteButton?.OnClick.AddListener(Delete);

    protected override void OnEnable()
    {
        var preferences = Preferences;
        Show(preferences.HasKey(PreRivalIdKey)
            ? Label + preferences.GetInt(PreRivalIdKey).ToString(CultureInfo.InvariantCulture)
            : Label);
    }

    private void Delete()
    {
        Show(Label);
        var preferences = Preferences;
        preferences.DeleteKey(PreRivalIdKey);
        preferences.Save();
    }

    private void Show(string text)
    {
        if (IDField is not null)
        {
            IDField.Content = text;
        }
    }
}
