using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// A shader name and the named properties it is drawn with: colours ("_Color", "_ShadowColor"), textures
/// ("_MainTex", "_ShadowTex", "_BlendTex") with tiling and offset, floats and vectors. Materials are shared
/// assets; <c>new Material(other)</c> makes an independent copy. Every change bumps <see cref="Version"/>.
/// </summary>
public sealed class Material : EngineObject
{
    public const string ColorProperty = "_Color";
    public const string ShadowColorProperty = "_ShadowColor";
    public const string MainTextureProperty = "_MainTex";
    public const string ShadowTextureProperty = "_ShadowTex";
    public const string BlendTextureProperty = "_BlendTex";

    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector4> _vectors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture?> _textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector4> _textureTiling = new(StringComparer.Ordinal);
    private string _shaderName;
    private int _renderQueue;
    private bool _doubleSided;

    /// <summary>A material of the shader, with the shader's declared properties at their defaults.</summary>
    public Material(string shaderName)
    {
        _shaderName = shaderName ?? throw new ArgumentNullException(nameof(shaderName));
        Name = shaderName;
        _renderQueue = ShaderDefaults.Apply(this, shaderName);
    }

    /// <summary>An independent copy of <paramref name="source"/>: same shader, name, properties and flags.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        _shaderName = source._shaderName;
        Name = source.Name;
        CopyPropertiesFrom(source);
    }

    public int Version { get; private set; }

    public string ShaderName
    {
        get => _shaderName;
        set
        {
            _shaderName = value ?? throw new ArgumentNullException(nameof(value));
            Changed();
        }
    }

    public int RenderQueue
    {
        get => _renderQueue;
        set
        {
            _renderQueue = value;
            Changed();
        }
    }

    /// <summary>Blended back to front instead of drawn opaque; setting it moves the material to the transparent or geometry queue.</summary>
    public bool IsTransparent
    {
        get => _renderQueue > Rendering.RenderQueue.OpaqueLimit;
        set => RenderQueue = value ? Rendering.RenderQueue.Transparent : Rendering.RenderQueue.Geometry;
    }

    /// <summary>Both faces drawn (no back-face culling).</summary>
    public bool DoubleSided
    {
        get => _doubleSided;
        set
        {
            _doubleSided = value;
            Changed();
        }
    }

    public Color Color
    {
        get => GetColor(ColorProperty);
        set => SetColor(ColorProperty, value);
    }

    public Texture? MainTexture
    {
        get => GetTexture(MainTextureProperty);
        set => SetTexture(MainTextureProperty, value);
    }

    public Vector2 MainTextureScale
    {
        get => GetTextureScale(MainTextureProperty);
        set => SetTextureScale(MainTextureProperty, value);
    }

    public Vector2 MainTextureOffset
    {
        get => GetTextureOffset(MainTextureProperty);
        set => SetTextureOffset(MainTextureProperty, value);
    }

    public IReadOnlyDictionary<string, Color> ColorProperties => _colors;

    public IReadOnlyDictionary<string, float> FloatProperties => _floats;

    public IReadOnlyDictionary<string, Vector4> VectorProperties => _vectors;

    public IReadOnlyDictionary<string, Texture?> TextureProperties => _textures;

    /// <summary>True when the material holds a property of that name, of any kind.</summary>
    public bool HasProperty(string name) =>
        _colors.ContainsKey(name) || _textures.ContainsKey(name) || _floats.ContainsKey(name) || _vectors.ContainsKey(name);

    /// <summary>The colour, or transparent black when the material has none of that name.</summary>
    public Color GetColor(string name) => _colors.GetValueOrDefault(name, Color.Clear);

    public void SetColor(string name, Color value)
    {
        _colors[name] = value;
        Changed();
    }

    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    public void SetFloat(string name, float value)
    {
        _floats[name] = value;
        Changed();
    }

    public Vector4 GetVector(string name) => _vectors.GetValueOrDefault(name);

    public void SetVector(string name, Vector4 value)
    {
        _vectors[name] = value;
        Changed();
    }

    public Texture? GetTexture(string name) => _textures.GetValueOrDefault(name);

    public void SetTexture(string name, Texture? value)
    {
        _textures[name] = value;
        Changed();
    }

    /// <summary>Tiling and offset of a texture as (scale x, scale y, offset x, offset y); uv' = uv * scale + offset.</summary>
    public Vector4 GetTextureTiling(string name) => _textureTiling.GetValueOrDefault(name, new Vector4(1f, 1f, 0f, 0f));

    public Vector2 GetTextureScale(string name)
    {
        var t = GetTextureTiling(name);
        return new Vector2(t.X, t.Y);
    }

    public void SetTextureScale(string name, Vector2 scale)
    {
        var t = GetTextureTiling(name);
        SetTiling(name, new Vector4(scale.X, scale.Y, t.Z, t.W));
    }

    public Vector2 GetTextureOffset(string name)
    {
        var t = GetTextureTiling(name);
        return new Vector2(t.Z, t.W);
    }

    public void SetTextureOffset(string name, Vector2 offset)
    {
        var t = GetTextureTiling(name);
        SetTiling(name, new Vector4(t.X, t.Y, offset.X, offset.Y));
    }

    /// <summary>Replaces every property and flag with those of <paramref name="source"/>; the shader name stays.</summary>
    public void CopyPropertiesFrom(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        CopyInto(source._colors, _colors);
        CopyInto(source._floats, _floats);
        CopyInto(source._vectors, _vectors);
        CopyInto(source._textures, _textures);
        CopyInto(source._textureTiling, _textureTiling);
        _renderQueue = source._renderQueue;
        _doubleSided = source._doubleSided;
        Changed();
    }

    private void SetTiling(string name, Vector4 tiling)
    {
        _textureTiling[name] = tiling;
        Changed();
    }

    private void Changed() => Version++;

    private static void CopyInto<T>(Dictionary<string, T> from, Dictionary<string, T> to)
    {
        to.Clear();
        foreach (var pair in from)
        {
            to[pair.Key] = pair.Value;
        }
    }
}
