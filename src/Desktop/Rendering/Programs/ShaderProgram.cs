/*
 * Compiles one shader variant and keeps the location of each uniform, so that setting one costs an
 * array lookup rather than a search by name. The constructor also ties each sampler to its texture
 * unit. The Set overloads write to whichever program is in use, not necessarily this one, so Use
 * has to come before them.
 */
using System.Text.Json;
using Raylib_cs;

namespace TUVA.Desktop.Rendering;

/// <summary>One compiled variant of a shader. Setting a uniform that it does not read does nothing.</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    private readonly Shader shader;
    private readonly int[] locations;

    public ShaderProgram(ShaderKind kind, ShaderFeatures features)
    {
        var source = ShaderSource.Of(kind, features);
        shader = Raylib.LoadShaderFromMemory(source.Vertex, source.Fragment);
        // Raylib answers a failed compile with its default shader instead of an error, so a valid
        // shader with that id counts as a failure too.
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new LaunchException($"The graphics driver could not compile the {kind} shader ({features}).");
        }

        // The array is indexed by a Uniform's value, while GetNames lists names in order of value,
        // so the enum's values must run from 0 without gaps or duplicates.
        locations = [.. Enum.GetNames<Uniform>().Select(Locate)];
        Use();
        foreach (var slot in Enum.GetValues<TextureSlot>())
        {
            // A sampler holds the number of its texture unit, which is the slot's own value. The
            // program remembers it, so once is enough.
            var unit = (int)slot;
            Rlgl.SetUniform(Locate(slot.ToString()), &unit, (int)ShaderUniformDataType.Int, 1);
        }
    }

    /// <summary>Which view's shared uniforms the program holds; see <see cref="View.Stamp"/>.</summary>
    public long ViewStamp { get; set; }

    public void Use() => Rlgl.EnableShader(shader.Id);

    public void Set(Uniform uniform, float value) => Set(uniform, &value, ShaderUniformDataType.Float, 1);

    public void Set(Uniform uniform, Vector2 value) => Set(uniform, &value, ShaderUniformDataType.Vec2, 1);

    public void Set(Uniform uniform, Vector3 value) => Set(uniform, &value, ShaderUniformDataType.Vec3, 1);

    public void Set(Uniform uniform, Vector4 value) => Set(uniform, &value, ShaderUniformDataType.Vec4, 1);

    public void Set(Uniform uniform, ReadOnlySpan<Vector3> values)
    {
        fixed (Vector3* first = values)
        {
            Set(uniform, first, ShaderUniformDataType.Vec3, values.Length);
        }
    }

    public void Set(Uniform uniform, ReadOnlySpan<Vector4> values)
    {
        fixed (Vector4* first = values)
        {
            Set(uniform, first, ShaderUniformDataType.Vec4, values.Length);
        }
    }

    /// <summary>Raylib's matrices are the transposes of ours.</summary>
    public void Set(Uniform uniform, in Matrix4x4 value)
    {
        if (locations[(int)uniform] is var location and >= 0)
        {
            Rlgl.SetUniformMatrix(location, Matrix4x4.Transpose(value));
        }
    }

    public void Dispose() => Raylib.UnloadShader(shader);

    private void Set(Uniform uniform, void* value, ShaderUniformDataType type, int count)
    {
        // The location is -1 for a uniform that the shader lacks or that the linker dropped as
        // unread.
        if (locations[(int)uniform] is var location and >= 0)
        {
            Rlgl.SetUniform(location, value, (int)type, count);
        }
    }

    /// <summary>
    /// Enum names are matched to the shader's by camel case, so ShadowMap is sought as shadowMap;
    /// renaming a member on one side alone silently loses the uniform.
    /// </summary>
    private int Locate(string name) => Raylib.GetShaderLocation(shader, JsonNamingPolicy.CamelCase.ConvertName(name));
}
