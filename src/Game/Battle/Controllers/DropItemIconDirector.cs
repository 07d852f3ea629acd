using System.Numerics;
using Engine;
using Engine.Content;
using Engine.Drawing;

namespace Battle.Controllers;

/// <summary>
/// The row of drop icons: at most two, the oldest first, each spawned hidden when a drop starts to fly and shown when
/// it has arrived. Icons are only added during a battle.
/// </summary>
public sealed partial class DropItemIconDirector : Component
{
    /// <summary>How many icons the row holds.</summary>
    public const int Capacity = 2;

    [FileField] private DropItemIcon iconTemplate = null!;
    [FileField] private List<Sprite> iconResources = [];
    [FileField] private float spacing = 90f;

    private readonly List<DropItemIcon> icons = [];

    /// <summary>The icons spawned, oldest first.</summary>
    public IReadOnlyList<DropItemIcon> Icons => icons;

    public void Initialize()
    {
        icons.Clear();
        iconTemplate.GameObject.SetActive(false);
    }

    /// <summary>Adds a hidden icon of the kind, unless the row is full; each new icon stands one place further left.</summary>
    public void SpawnIcon(IconType type)
    {
        if (icons.Count >= Capacity)
        {
            return;
        }
        var icon = GameObject.Instantiate(iconTemplate, Transform, worldPositionStays: false);
        icon.SetImage((int)type < iconResources.Count ? iconResources[(int)type] : null);
        icon.Transform.LocalPosition = new Vector3(-spacing * icons.Count, 0f, 0f);
        icon.GameObject.SetActive(true);
        icon.SetEnabled(false);
        icons.Add(icon);
    }

    /// <summary>Shows the newest icon.</summary>
    public void Show()
    {
        if (icons.Count > 0)
        {
            icons[^1].SetEnabled(true);
        }
    }

    /// <summary>The world position of the newest icon, or the origin with none.</summary>
    public Vector3 GetIconPosition() => icons.Count > 0 ? icons[^1].Transform.Position : Vector3.Zero;
}
