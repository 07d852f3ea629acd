using System.Numerics;

namespace Engine.Drawing;

/// <summary>
/// One pass of a separable Gaussian blur for blits: nine taps along "_OffsetX" and "_OffsetY" (the step between taps,
/// in texture widths and heights). When the shader cannot be built the blit copies unblurred, with one warning.
/// </summary>
internal sealed class BlurShader : IDisposable
{
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 offset;
        out vec4 finalColor;
        void main()
        {
            const float weights[5] = float[](0.2270270270, 0.1945945946, 0.1216216216, 0.0540540541, 0.0162162162);
            vec4 sum = texture(texture0, fragTexCoord) * weights[0];
            for (int i = 1; i < 5; i++)
            {
                sum += (texture(texture0, fragTexCoord + offset * float(i)) + texture(texture0, fragTexCoord - offset * float(i))) * weights[i];
            }
            finalColor = sum;
        }
        """;

    private readonly FragmentShader shader = new(Fragment, "[Drawing] the blur shader could not be built; blurred blits copy unblurred", "offset");

    /// <summary>Starts the pass with the material's step; false when the shader is unavailable (nothing to end then).</summary>
    public bool Begin(Material material)
    {
        if (!shader.Begin())
        {
            return false;
        }
        shader.Set(0, new Vector2(material.GetFloat(Material.BlurOffsetXProperty), material.GetFloat(Material.BlurOffsetYProperty)));
        return true;
    }

    public void Dispose() => shader.Dispose();
}
