namespace Engine.Drawing;

/// <summary>
/// Named shader properties for a UI graphic. The UI shader reads "_Saturation" (0 grey to 1 full colour, 1 when
/// unset) and "_TintColor" (multiplies the drawn colour, white when unset); other properties are kept for the game
/// and ignored by drawing. Graphics share a material they are given, so changing it changes all of them.
/// </summary>
public sealed class Material
{
    public const string SaturationProperty = "_Saturation";
    public const string TintColorProperty = "_TintColor";

    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);

    public Material(string name = "")
    {
        Name = name;
    }

    /// <summary>A copy with the same properties, to change without touching the original.</summary>
    public Material(Material source)
    {
        Name = source.Name;
        floats = new Dictionary<string, float>(source.floats, StringComparer.Ordinal);
        colors = new Dictionary<string, Color>(source.colors, StringComparer.Ordinal);
    }

    public string Name { get; set; }

    /// <summary>"_Saturation", clamped to 0..1.</summary>
    public float Saturation => Math.Clamp(GetFloat(SaturationProperty, 1f), 0f, 1f);

    /// <summary>"_TintColor".</summary>
    public Color TintColor => GetColor(TintColorProperty, Color.White);

    public void SetFloat(string name, float value) => floats[name] = value;

    public float GetFloat(string name, float fallback = 0f) => floats.TryGetValue(name, out var value) ? value : fallback;

    public void SetColor(string name, Color value) => colors[name] = value;

    public Color GetColor(string name, Color fallback = default) => colors.TryGetValue(name, out var value) ? value : fallback;

    public override string ToString() => Name;
}
