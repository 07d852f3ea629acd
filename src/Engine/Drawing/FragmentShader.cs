using System.Numerics;
using Raylib_cs;

namespace Engine.Drawing;

/// <summary>
/// A fragment shader of ours over Raylib's default vertex shader, built on first use with its uniforms looked up by
/// name. When it cannot be built it says so once (the warning given) and <see cref="Begin"/> answers false from then on.
/// </summary>
internal sealed class FragmentShader(string source, string failureWarning, params string[] uniforms) : IDisposable
{
    private readonly int[] locations = new int[uniforms.Length];
    private Shader shader;
    private bool loaded;
    private bool failed;

    /// <summary>Starts drawing with the shader; false when it is unavailable (nothing to end then).</summary>
    public bool Begin()
    {
        if (!Load())
        {
            return false;
        }
        Raylib.BeginShaderMode(shader);
        return true;
    }

    public static void End() => Raylib.EndShaderMode();

    /// <summary>Sets the uniform at <paramref name="index"/> of those named at construction.</summary>
    public void Set(int index, float value) => Raylib.SetShaderValue(shader, locations[index], value, ShaderUniformDataType.Float);

    public void Set(int index, Vector2 value) => Raylib.SetShaderValue(shader, locations[index], value, ShaderUniformDataType.Vec2);

    public void Set(int index, Vector4 value) => Raylib.SetShaderValue(shader, locations[index], value, ShaderUniformDataType.Vec4);

    public void Dispose()
    {
        if (loaded)
        {
            Raylib.UnloadShader(shader);
            loaded = false;
        }
    }

    private bool Load()
    {
        if (loaded || failed)
        {
            return loaded;
        }
        shader = Raylib.LoadShaderFromMemory(null, source);
        for (var i = 0; i < uniforms.Length; i++)
        {
            locations[i] = Raylib.GetShaderLocation(shader, uniforms[i]);
        }
        if (shader.Id == Rlgl.GetShaderIdDefault() || locations.Any(static l => l < 0))
        {
            failed = true;
            Log.Warning(failureWarning);
            return false;
        }
        loaded = true;
        return true;
    }
}
