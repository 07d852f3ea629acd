namespace Engine.Drawing;

/// <summary>
/// Named shader properties for a graphic or renderer. The standard shader reads "_Saturation" (0 grey to 1 full
/// colour, 1 when unset), "_TintColor" (multiplies the drawn colour, white when unset), "_Flat" (0 the picture's
/// colours to 1 the drawn colour alone, the picture giving only its alpha; 0 when unset) and "_DisplayTex" (a render
/// texture shown through a quad drawn with the material at the quad's place on the screen, so the quad shows the
/// picture behind it); the "Blur" shader of blits reads "_OffsetX" and "_OffsetY" (the step between its taps, in
/// texture widths and heights). Other properties are kept for the game and ignored by drawing. Graphics share a
/// material they are given, so changing it changes all of them.
/// </summary>
public sealed class Material
{
    public const string SaturationProperty = "_Saturation";
    public const string TintColorProperty = "_TintColor";
    public const string DisplayTextureProperty = "_DisplayTex";
    public const string FlatProperty = "_Flat";

    /// <summary>The shader name of the blur passes of blits.</summary>
    public const string BlurShader = "Blur";
    public const string BlurOffsetXProperty = "_OffsetX";
    public const string BlurOffsetYProperty = "_OffsetY";

    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, RenderTexture> textures = new(StringComparer.Ordinal);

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
        textures = new Dictionary<string, RenderTexture>(source.textures, StringComparer.Ordinal);
        Shader = source.Shader;
    }

    public string Name { get; set; }

    /// <summary>A material that draws a picture in its colour alone, keeping the picture's outline: a flat silhouette.</summary>
    public static Material FlatColor(string name)
    {
        var material = new Material(name);
        material.SetFloat(FlatProperty, 1f);
        return material;
    }

    /// <summary>The shader: "" for the standard one, or <see cref="BlurShader"/>.</summary>
    public string Shader { get; set; } = "";

    /// <summary>"_DisplayTex", when set.</summary>
    public RenderTexture? DisplayTexture => GetTexture(DisplayTextureProperty);

    /// <summary>"_Saturation", clamped to 0..1.</summary>
    public float Saturation => Math.Clamp(GetFloat(SaturationProperty, 1f), 0f, 1f);

    /// <summary>"_Flat", clamped to 0..1.</summary>
    public float Flat => Math.Clamp(GetFloat(FlatProperty, 0f), 0f, 1f);

    /// <summary>"_TintColor".</summary>
    public Color TintColor => GetColor(TintColorProperty, Color.White);

    public void SetFloat(string name, float value) => floats[name] = value;

    public float GetFloat(string name, float fallback = 0f) => floats.TryGetValue(name, out var value) ? value : fallback;

    public void SetColor(string name, Color value) => colors[name] = value;

    public Color GetColor(string name, Color fallback = default) => colors.TryGetValue(name, out var value) ? value : fallback;

    /// <summary>Sets a texture property; null removes it.</summary>
    public void SetTexture(string name, RenderTexture? texture)
    {
        if (texture is null)
        {
            textures.Remove(name);
        }
        else
        {
            textures[name] = texture;
        }
    }

    public RenderTexture? GetTexture(string name) => textures.GetValueOrDefault(name);

    public override string ToString() => Name;
}
