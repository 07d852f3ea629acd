using System.Numerics;

namespace Engine.Drawing;

/// <summary>
/// The UI shader for materials: the drawn colour (texel times vertex colour) is desaturated by "_Saturation" and then
/// multiplied by "_TintColor"; "_Flat" replaces the texel colours by the vertex colour, the texel giving only its alpha. When the shader cannot be built, <see cref="Begin"/> says so and the drawer applies
/// the same to the vertex colours instead (exact for plain colours; textures then keep their own saturation).
/// </summary>
internal sealed class MaterialShader : IDisposable
{
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float saturation;
        uniform vec4 tint;
        uniform float flatness;
        out vec4 finalColor;
        void main()
        {
            vec4 color = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            float luma = dot(color.rgb, vec3(0.299, 0.587, 0.114));
            color.rgb = mix(vec3(luma), color.rgb, saturation);
            color.rgb = mix(color.rgb, (colDiffuse * fragColor).rgb, flatness);
            finalColor = color * tint;
        }
        """;

    private readonly FragmentShader shader = new(
        Fragment, "[Drawing] the material shader could not be built; saturation and tint apply to vertex colours only", "saturation", "tint", "flatness");

    /// <summary>True when nothing about <paramref name="material"/> changes how things look.</summary>
    public static bool IsPlain(Material? material) => material is null || (material.Saturation >= 1f && material.TintColor == Color.White && material.Flat <= 0f);

    /// <summary>The colour the shader would draw for a plain colour.</summary>
    public static Color Apply(Material material, Color color)
    {
        float luma = 0.299f * color.R + 0.587f * color.G + 0.114f * color.B;
        float s = material.Saturation;
        var desaturated = new Color(luma + (color.R - luma) * s, luma + (color.G - luma) * s, luma + (color.B - luma) * s, color.A);
        return desaturated * material.TintColor;
    }

    /// <summary>Starts drawing with the material's values; false when the shader is unavailable (nothing to end then).</summary>
    public bool Begin(Material material)
    {
        if (!shader.Begin())
        {
            return false;
        }
        shader.Set(0, material.Saturation);
        var tint = material.TintColor;
        shader.Set(1, new Vector4(tint.R, tint.G, tint.B, tint.A));
        shader.Set(2, material.Flat);
        return true;
    }

    public static void End() => FragmentShader.End();

    public void Dispose() => shader.Dispose();
}
