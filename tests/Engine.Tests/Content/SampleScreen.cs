using System.Numerics;
using Engine.Content;
using Engine.Drawing;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Tests.Content;

/// <summary>A game component with a field of every kind that prefab and scene files fill.</summary>
public sealed class SampleScreen : Component
{
    public GameObject? Panel;
    public Button? StartButton;
    public Graphic? StartImage;
    public RectTransform? Frame;
    public List<GameObject> Items = [];
    public Transform[] Slots = [];
    public Curve? Motion;
    public Mood Mood;
    public Color Tint;
    public Color Shade;
    public Vector2 Offset;
    public int Count;
    public float Rate;
    public bool Flag;
    public string Title = "";
    public Sprite? Icon;
    public List<Sprite> Digits = [];
    public List<SampleEntry> Entries = [];
    public int? Limit;

    [FileField]
    private string secret = "";

    public string Secret => secret;

    /// <summary>The Awake calls of the running world's sample screens, in order.</summary>
    public static List<string> Journal => World.Current.Registry.GetOrAdd(() => new AwakeJournal());

    protected override void Awake() => Journal.Add($"{Name}.Awake");

    private sealed class AwakeJournal : List<string>;
}
