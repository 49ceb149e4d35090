using System.Numerics;
using Engine.Raylib;
using Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Frame.Bench;

/// <summary>
/// Our look for the bare loop: our layer's toon and unlit GLSL programs, loaded and fed through Raylib's own shader
/// calls (LoadShaderFromMemory, shader locations, SetShaderValue) so that DrawMesh binds the mesh's attributes,
/// model and normal matrices and the material's two textures to them. The programs are the sources our layer
/// embeds, for meshes already posed (no skinning).
/// </summary>
internal sealed unsafe class BareShading : IDisposable
{
    private readonly Program _toon = Program.Load("toon.frag");
    private readonly Program _unlit = Program.Load("unlit.frag");

    /// <summary>The shader for <paramref name="mesh"/>, its per-draw values set.</summary>
    public Shader For(DrawnMesh mesh)
    {
        var program = mesh.ShaderName == ShaderNames.Toon ? _toon : _unlit;
        program.Set("_Color", mesh.Look.Color);
        if (program == _toon)
        {
            program.Set("_ShadowColor", mesh.Look.ShadowColor);
            program.Set("_ShadowThreshold", mesh.Look.ShadowThreshold);
            program.Set("_ShadowSoftness", mesh.Look.ShadowSoftness);
            program.Set("_RimStrength", mesh.Look.RimStrength);
            program.Set("u_lightDirection", mesh.Lights.Direction);
            program.Set("u_lightColor", mesh.Lights.Color);
            program.Set("u_light2Direction", mesh.Lights.Direction2);
            program.Set("u_light2Color", mesh.Lights.Color2);
        }

        return program.Shader;
    }

    /// <summary>The frame's camera values, set once per frame on both programs.</summary>
    public void SetCamera(Matrix4x4 viewProjection, Vector3 cameraPosition)
    {
        foreach (var program in (ReadOnlySpan<Program>)[_toon, _unlit])
        {
            program.Set("u_viewProjection", RaylibConvert.ToGl(viewProjection));
            program.Set("u_cameraPosition", cameraPosition);

            // The bare loop's UVs already carry the material's tiling.
            program.Set("_MainTex_ST", new Vector4(1f, 1f, 0f, 0f));
        }
    }

    public void Dispose()
    {
        Rl.UnloadShader(_toon.Shader);
        Rl.UnloadShader(_unlit.Shader);
    }

    private sealed class Program(Shader shader)
    {
        private readonly Dictionary<string, int> _locations = new(StringComparer.Ordinal);

        public Shader Shader { get; } = shader;

        public static Program Load(string fragment)
        {
            // Raylib's meshes keep their attributes in its own slots (texture coordinates 1, normals 2).
            var vertex = Source("mesh.vert")
                .Replace("layout(location = 1) in vec3 a_normal", "layout(location = 2) in vec3 a_normal", StringComparison.Ordinal)
                .Replace("layout(location = 2) in vec2 a_uv", "layout(location = 1) in vec2 a_uv", StringComparison.Ordinal);
            var shader = Rl.LoadShaderFromMemory(vertex, Source(fragment));
            if (!Rl.IsShaderValid(shader))
            {
                throw new InvalidOperationException($"The bare loop's copy of '{fragment}' did not compile.");
            }

            // Our programs' names for what DrawMesh binds (without a vertex array); the colour is set as a float
            // uniform, not from the material.
            shader.Locs[(int)ShaderLocationIndex.VertexPosition] = Rl.GetShaderLocationAttrib(shader, "a_position");
            shader.Locs[(int)ShaderLocationIndex.VertexNormal] = Rl.GetShaderLocationAttrib(shader, "a_normal");
            shader.Locs[(int)ShaderLocationIndex.VertexTexcoord01] = Rl.GetShaderLocationAttrib(shader, "a_uv");
            shader.Locs[(int)ShaderLocationIndex.VertexColor] = Rl.GetShaderLocationAttrib(shader, "a_color");
            shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Rl.GetShaderLocation(shader, "u_model");
            shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = Rl.GetShaderLocation(shader, "u_normalMatrix");
            shader.Locs[(int)ShaderLocationIndex.MatrixMvp] = -1;
            shader.Locs[(int)ShaderLocationIndex.ColorDiffuse] = -1;
            shader.Locs[(int)ShaderLocationIndex.MapAlbedo] = Rl.GetShaderLocation(shader, "_MainTex");
            shader.Locs[(int)ShaderLocationIndex.MapMetalness] = Rl.GetShaderLocation(shader, "_ShadowTex");
            return new Program(shader);
        }

        public void Set(string name, float value) => Set(name, value, ShaderUniformDataType.Float);

        public void Set(string name, Vector3 value) => Set(name, value, ShaderUniformDataType.Vec3);

        public void Set(string name, Vector4 value) => Set(name, value, ShaderUniformDataType.Vec4);

        public void Set(string name, Matrix4x4 glMatrix)
        {
            if (Location(name) is var loc and >= 0)
            {
                Rl.SetShaderValueMatrix(Shader, loc, glMatrix);
            }
        }

        private void Set<T>(string name, T value, ShaderUniformDataType type)
            where T : unmanaged
        {
            if (Location(name) is var loc and >= 0)
            {
                Rl.SetShaderValue(Shader, loc, value, type);
            }
        }

        private int Location(string name)
        {
            if (!_locations.TryGetValue(name, out var loc))
            {
                loc = Rl.GetShaderLocation(Shader, name);
                _locations[name] = loc;
            }

            return loc;
        }

        private static string Source(string name)
        {
            using var stream = typeof(RaylibHost).Assembly.GetManifestResourceStream("Engine.Raylib.Shaders." + name)
                               ?? throw new InvalidOperationException($"Our layer embeds no shader '{name}'.");
            using var reader = new StreamReader(stream);
            return reader.ReadToEnd();
        }
    }
}
