/*
 * Rasterises meshes in software into one colour buffer and one depth buffer, both at supersampled
 * resolution, then reduces them to an outlined icon. Draw projects the vertices with the current
 * camera and passes each triangle to Triangle, which keeps the nearest surface per sample and asks
 * Shade for its colour. Finish averages the samples into icon pixels and hands the picture to
 * Outlined. Set the camera first, call Draw for each mesh of the picture, then call Finish. The
 * buffers are filled only in the constructor, so a separate picture needs a new renderer.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using LacePress.Art.Textures;

namespace LacePress.Art.Ui;

/// <summary>
/// Renders models into icons on the CPU: z-buffered, supersampled triangles with the two-tone toon shading of
/// the game (main and shadow colour and texture, a key and a fill light, a soft rim), then an outline and a
/// drop shadow in the icon style. The camera looks from <see cref="Eye"/> at <see cref="Target"/>. One renderer
/// paints one icon on one thread: icons are painted in parallel as whole tasks, not row by row.
/// </summary>
public sealed class ModelIconRenderer
{
    /// <summary>
    /// Both light vectors point the way the light travels, so Shade negates them. Seen from the
    /// default eye on +Z, where +X lies to the left of the picture, the key comes from the upper
    /// left and the fill from the right.
    /// </summary>
    private static readonly Vector3 KeyLight = Vector3.Normalize(new Vector3(-0.45f, -0.65f, -0.6f));
    private static readonly Vector3 FillLight = Vector3.Normalize(new Vector3(0.7f, -0.2f, -0.5f));

    private readonly int _size;
    private readonly int _supersample;
    /// <summary>
    /// Row by row, Side samples to a row, with colour not multiplied by alpha. A sample that no
    /// triangle covers keeps zero alpha, which Finish relies on for the silhouette.
    /// </summary>
    private readonly Color[] _color;
    /// <summary>
    /// Distance along the camera's forward axis, not along the ray to the sample; smaller is
    /// nearer.
    /// </summary>
    private readonly float[] _depth;

    public ModelIconRenderer(int size, int supersample = 2)
    {
        _size = size;
        _supersample = supersample;
        var n = size * supersample;
        _color = new Color[n * n];
        _depth = new float[n * n];
        // Triangle rejects a sample whose depth is not below the stored one, so a buffer left at
        // zero would hide everything.
        Array.Fill(_depth, float.MaxValue);
    }

    /// <summary>
    /// Read by both the projection and the rim light. Draws that share a picture need the same
    /// camera, or their depths can't be compared.
    /// </summary>
    public Vector3 Eye { get; set; } = new(0f, 0f, 2f);

    public Vector3 Target { get; set; }

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 30f;

    private int Side => _size * _supersample;

    public void Draw(Mesh mesh, Matrix4x4 world, IReadOnlyList<Material?> materials)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        ArgumentNullException.ThrowIfNull(materials);
        // The view direction must have a length and must not be vertical: otherwise the cross
        // product with the Y axis is zero and normalising it gives NaN axes.
        var forward = Vector3.Normalize(Target - Eye);
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward));
        var up = Vector3.Cross(forward, right);
        // Degrees times pi / 360 is half the angle in radians. At 30 degrees the focal factor is 1
        // / tan(15°), about 3.73, so a point 2 units away and 0.536 above the axis lands on the
        // top edge.
        var focal = 1f / MathF.Tan(FieldOfView * MathF.PI / 360f);
        var half = Side / 2f;
        Matrix4x4.Invert(world, out var inverse);
        // The inverse transpose keeps normals perpendicular to their surface when the world matrix
        // scales unevenly.
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var positions = new Vector3[mesh.VertexCount];
        var normals = new Vector3[mesh.VertexCount];
        var screen = new Vector3[mesh.VertexCount];
        for (var i = 0; i < positions.Length; i++)
        {
            positions[i] = Vector3.Transform(mesh.Vertices[i], world);
            normals[i] = mesh.HasNormals ? Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], normalMatrix)) : Vector3.UnitY;
            var d = positions[i] - Eye;
            var z = Vector3.Dot(d, forward);
            // Y is subtracted because rows count downwards. A vertex at or behind the eye gives a
            // meaningless X and Y here; its Z makes Triangle drop it.
            screen[i] = new Vector3(half + (Vector3.Dot(d, right) / z * focal * half), half - (Vector3.Dot(d, up) / z * focal * half), z);
        }

        for (var s = 0; s < mesh.SubMeshCount; s++)
        {
            if (s >= materials.Count || materials[s] is not { } material)
            {
                continue;
            }

            var tris = mesh.GetTriangles(s);
            // A trailing group of fewer than three indices is ignored.
            for (var t = 0; t + 2 < tris.Length; t += 3)
            {
                Triangle(mesh, material, tris[t], tris[t + 1], tris[t + 2], screen, positions, normals);
            }
        }
    }

    /// <summary>The picture at icon size, with an outline of <paramref name="outline"/> pixels.</summary>
    public PixelCanvas Finish(float outline = 5f)
    {
        var image = new PixelCanvas(_size, _size, _size);
        var k = _supersample;
        for (var y = 0; y < _size; y++)
        {
            for (var x = 0; x < _size; x++)
            {
                float r = 0f, g = 0f, b = 0f, a = 0f;
                for (var sy = 0; sy < k; sy++)
                {
                    for (var sx = 0; sx < k; sx++)
                    {
                        // Colours are weighted by alpha so that empty samples don't darken the
                        // edge. With 2 x 2 samples, one opaque red and three empty, the pixel is
                        // pure red at alpha 0.25.
                        var c = _color[(((y * k) + sy) * Side) + (x * k) + sx];
                        r += c.R * c.A;
                        g += c.G * c.A;
                        b += c.B * c.A;
                        a += c.A;
                    }
                }

                image[x, y] = a > 0f ? new Color(r / a, g / a, b / a, a / (k * k)) : Color.Clear;
            }
        }

        return Outlined(image, outline);
    }

    /// <summary>The picture over a plum outline grown <paramref name="outline"/> pixels out from its silhouette.</summary>
    public static PixelCanvas Outlined(PixelCanvas image, float outline)
    {
        ArgumentNullException.ThrowIfNull(image);
        var result = new PixelCanvas(image.Width, image.Height, image.UnitScale);
        // The ring fades out at outline + 0.5 pixels, so this search range covers it. The default
        // outline of 5 gives a reach of 6, a window of 13 x 13 pixels.
        var reach = (int)MathF.Ceiling(outline) + 1;
        var (width, height) = (image.Width, image.Height);
        var solid = new bool[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                solid[(y * width) + x] = image[x, y].A >= 0.5f;
            }
        }

        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // The square root grows with its argument, so the nearest distance is the root of the nearest square.
                var nearestSquared = int.MaxValue;
                for (var sy = Math.Max(0, y - reach); sy <= Math.Min(height - 1, y + reach); sy++)
                {
                    for (var sx = Math.Max(0, x - reach); sx <= Math.Min(width - 1, x + reach); sx++)
                    {
                        if (solid[(sy * width) + sx])
                        {
                            nearestSquared = Math.Min(nearestSquared, ((sx - x) * (sx - x)) + ((sy - y) * (sy - y)));
                        }
                    }
                }

                var nearest = nearestSquared == int.MaxValue ? float.MaxValue : MathF.Sqrt(nearestSquared);
                // A one-pixel ramp softens the outer edge. For an outline of 5, a distance of 4.5
                // or less gives 1, 5 gives 0.5, and 5.5 or more gives 0.
                var ring = Math.Clamp(outline + 0.5f - nearest, 0f, 1f);
                var back = ArtPalette.Plum.WithAlpha(ring);
                result[x, y] = PixelCanvas.Blend(back, image[x, y], image[x, y].A);
            }
        }

        return result;
    }

    private void Triangle(Mesh mesh, Material material, int a, int b, int c, Vector3[] screen, Vector3[] positions, Vector3[] normals)
    {
        var pa = screen[a];
        var pb = screen[b];
        var pc = screen[c];
        // There is no clipping: a triangle with even one vertex nearer than 0.01 is dropped whole.
        if (pa.Z < 0.01f || pb.Z < 0.01f || pc.Z < 0.01f)
        {
            return;
        }

        // Twice the signed screen area. With Y downwards it is positive for corners that run
        // clockwise on screen, which counts as the front.
        var area = ((pb.X - pa.X) * (pc.Y - pa.Y)) - ((pb.Y - pa.Y) * (pc.X - pa.X));
        var front = area > 0f;
        if ((!front && !material.DoubleSided) || MathF.Abs(area) < 1e-9f)
        {
            return;
        }

        var x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(pa.X, MathF.Min(pb.X, pc.X))));
        var x1 = Math.Min(Side - 1, (int)MathF.Ceiling(MathF.Max(pa.X, MathF.Max(pb.X, pc.X))));
        var y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(pa.Y, MathF.Min(pb.Y, pc.Y))));
        var y1 = Math.Min(Side - 1, (int)MathF.Ceiling(MathF.Max(pa.Y, MathF.Max(pb.Y, pc.Y))));
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var px = x + 0.5f;
                var py = y + 0.5f;
                // Each weight is the signed area opposite its corner over the whole. Dividing by
                // the signed area makes weights inside positive for back faces too.
                var w0 = (((pb.X - px) * (pc.Y - py)) - ((pb.Y - py) * (pc.X - px))) / area;
                var w1 = (((pc.X - px) * (pa.Y - py)) - ((pc.Y - py) * (pa.X - px))) / area;
                var w2 = 1f - w0 - w1;
                if (w0 < 0f || w1 < 0f || w2 < 0f)
                {
                    continue;
                }

                // Only 1/z is linear across the screen. Halfway between depths 1 and 3, z is 1.5
                // rather than 2, and the weights below become 0.75 and 0.25.
                var z = 1f / ((w0 / pa.Z) + (w1 / pb.Z) + (w2 / pc.Z));
                var i = (y * Side) + x;
                // At equal depth the surface drawn first stays.
                if (z >= _depth[i])
                {
                    continue;
                }

                _depth[i] = z;
                var k0 = w0 / pa.Z * z;
                var k1 = w1 / pb.Z * z;
                var k2 = w2 / pc.Z * z;
                var n = Vector3.Normalize((normals[a] * k0) + (normals[b] * k1) + (normals[c] * k2));
                var uv = mesh.HasUvs ? (mesh.Uvs[a] * k0) + (mesh.Uvs[b] * k1) + (mesh.Uvs[c] * k2) : Vector2.Zero;
                var vc = mesh.HasColors ? Mix(mesh.Colors[a], mesh.Colors[b], mesh.Colors[c], k0, k1, k2) : Color.White;
                var world = (positions[a] * k0) + (positions[b] * k1) + (positions[c] * k2);
                // The normal of a visible back face is turned round so that it is lit from the
                // side being seen.
                _color[i] = Shade(material, front ? n : -n, uv, vc, world);
            }
        }
    }

    private Color Shade(Material m, Vector3 n, Vector2 uv, Color vertexColor, Vector3 world)
    {
        var main = m.GetColor(Material.ColorProperty);
        var tiling = m.GetTextureTiling(Material.MainTextureProperty);
        var texture = m.GetTexture(Material.MainTextureProperty);
        var texel = texture is null ? Color.White : texture.Sample((uv.X * tiling.X) + tiling.Z, (uv.Y * tiling.Y) + tiling.W);
        var lit = main * texel * vertexColor;
        if (m.ShaderName != ShaderNames.Toon)
        {
            return lit;
        }

        var shadow = m.GetColor(Material.ShadowColorProperty) * texel * vertexColor;
        var threshold = m.FloatProperties.TryGetValue("_ShadowThreshold", out var th) ? th : 0.1f;
        var softness = m.FloatProperties.TryGetValue("_ShadowSoftness", out var so) ? so : 0.06f;
        // A narrow smooth step makes the two tones; by default it runs from 0.04 to 0.16 of the
        // cosine between normal and light.
        float Band(Vector3 light) => Tile.SmoothStep(threshold - softness, threshold + softness, Vector3.Dot(n, -light));
        var amount = Math.Clamp(Band(KeyLight) + (0.3f * Band(FillLight)), 0f, 1f);
        var color = Color.LerpUnclamped(shadow, lit, amount);
        // The rim grows towards grazing angles, up to 18% of the lit colour, and scales with the
        // light amount, so full shadow gets none.
        var rim = MathF.Pow(1f - Math.Clamp(Vector3.Dot(n, Vector3.Normalize(Eye - world)), 0f, 1f), 3f) * 0.18f * amount;
        return new Color(color.R + (lit.R * rim), color.G + (lit.G * rim), color.B + (lit.B * rim), lit.A);
    }

    private static Color Mix(Color a, Color b, Color c, float ka, float kb, float kc) =>
        new((a.R * ka) + (b.R * kb) + (c.R * kc), (a.G * ka) + (b.G * kb) + (c.G * kc), (a.B * ka) + (b.B * kb) + (c.B * kc), (a.A * ka) + (b.A * kb) + (c.A * kc));
}
