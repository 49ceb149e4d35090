/*
 * Builds a GL program from GLSL text and sets its uniforms by name. FromResources reads embedded
 * sources, inserts the defines and hands over to FromSources, which compiles them or throws, so an
 * instance starts with a program that linked. The setters go through Location and skip names the
 * program does not have. They write to whichever program GL has in use, so this one must be bound
 * before they are called.
 */
using System.Numerics;
using System.Reflection;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib.Gpu;

/// <summary>A compiled GPU program with its uniform locations looked up once by name.</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    /// <summary>
    /// Holds misses too: a uniform that is absent or optimised away is stored as -1, so GL is asked
    /// once per name.
    /// </summary>
    private readonly Dictionary<string, int> _locations = new(StringComparer.Ordinal);
    private Shader _shader;

    private ShaderProgram(Shader shader, string name)
    {
        _shader = shader;
        Name = name;
    }

    public string Name { get; }

    public uint Id => _shader.Id;

    /// <summary>Compiles a vertex and fragment stage from embedded sources, with <paramref name="defines"/> put after the version line.</summary>
    public static ShaderProgram FromResources(string name, string vertexResource, string fragmentResource, params string[] defines) =>
        FromSources(name, WithDefines(ReadResource(vertexResource), defines), WithDefines(ReadResource(fragmentResource), defines));

    public static ShaderProgram FromSources(string name, string vertex, string fragment)
    {
        var shader = Rl.LoadShaderFromMemory(vertex, fragment);
        // Raylib falls back to its default shader when a stage fails to compile, and that one
        // passes the validity check, so its id is compared as well.
        if (!Rl.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException($"Shader '{name}' did not compile; the GL log above says why.");
        }

        return new ShaderProgram(shader, name);
    }

    public int Location(string uniform)
    {
        if (!_locations.TryGetValue(uniform, out var location))
        {
            location = Rl.GetShaderLocation(_shader, uniform);
            _locations[uniform] = location;
        }

        return location;
    }

    public void Set(string uniform, float value)
    {
        var loc = Location(uniform);
        if (loc >= 0)
        {
            Rlgl.SetUniform(loc, &value, (int)ShaderUniformDataType.Float, 1);
        }
    }

    public void Set(string uniform, Vector3 value)
    {
        var loc = Location(uniform);
        if (loc >= 0)
        {
            Rlgl.SetUniform(loc, &value, (int)ShaderUniformDataType.Vec3, 1);
        }
    }

    public void Set(string uniform, Vector4 value)
    {
        var loc = Location(uniform);
        if (loc >= 0)
        {
            Rlgl.SetUniform(loc, &value, (int)ShaderUniformDataType.Vec4, 1);
        }
    }

    /// <summary>Sets a matrix given in the engine's row-vector convention.</summary>
    public void Set(string uniform, Matrix4x4 rowVector)
    {
        var loc = Location(uniform);
        if (loc >= 0)
        {
            Rlgl.SetUniformMatrix(loc, RaylibConvert.ToGl(rowVector));
        }
    }

    /// <summary>Sets a matrix array; the matrices must already be converted with <see cref="RaylibConvert.ToGl"/>.</summary>
    public void SetGlMatrices(string uniform, ReadOnlySpan<Matrix4x4> glMatrices)
    {
        var loc = Location(uniform);
        if (loc >= 0 && glMatrices.Length > 0)
        {
            fixed (Matrix4x4* p = glMatrices)
            {
                Rlgl.SetUniformMatrices(loc, p, glMatrices.Length);
            }
        }
    }

    /// <summary>Binds <paramref name="textureId"/> to texture unit <paramref name="unit"/> and points the sampler at it.</summary>
    public void SetTexture(string uniform, int unit, uint textureId)
    {
        var loc = Location(uniform);
        if (loc < 0)
        {
            return;
        }

        // The unit must be made active before the texture is bound, or the texture would land in
        // whichever unit was active. The sampler uniform takes the unit number, not the texture
        // id.
        Rlgl.ActiveTextureSlot(unit);
        Rlgl.EnableTexture(textureId);
        Rlgl.SetUniform(loc, &unit, (int)ShaderUniformDataType.Int, 1);
    }

    public void Dispose()
    {
        if (_shader.Id != 0)
        {
            Rl.UnloadShader(_shader);
            // Clearing the handle sets Id to 0, so a second Dispose does nothing.
            _shader = default;
        }
    }

    private static string WithDefines(string source, string[] defines)
    {
        if (defines.Length == 0)
        {
            return source;
        }

        // GLSL wants the version line first, so the defines go right after it: "#version 330\nvoid
        // main" with SKINNED becomes "#version 330\n#define SKINNED\nvoid main". Without a line
        // break, lineEnd is -1 and the header goes to the very start.
        var lineEnd = source.IndexOf('\n', StringComparison.Ordinal);
        var header = string.Concat(defines.Select(d => "#define " + d + "\n"));
        return source[..(lineEnd + 1)] + header + source[(lineEnd + 1)..];
    }

    public static string ReadResource(string name)
    {
        var assembly = Assembly.GetExecutingAssembly();
        // The name is matched exactly, including case, and a missing resource gives null, which
        // becomes an exception here.
        using var stream = assembly.GetManifestResourceStream("Engine.Raylib.Shaders." + name)
                           ?? throw new InvalidOperationException($"Shader source '{name}' is not embedded.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
