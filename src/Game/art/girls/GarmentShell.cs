/*
 * Clips a skinned surface, triangle by triangle, against a mask function and builds a new, lifted
 * surface with one submesh per material slot. The static Cut creates a shell for a single run:
 * Build samples the mask at the skin's vertices and clips the triangles, AddPolygon sorts the
 * pieces into slots, and Result packs the lists into a SurfaceData. Vertices are created on first
 * use and looked up again through three dictionaries, so neighbouring triangles share them. Mask
 * and lift see positions on the skin, while slot sees positions already lifted.
 */
using System.Numerics;
using Engine.Rendering;
using LacePress.Art.Skeleton;

namespace LacePress.Art.Girls;

/// <summary>
/// Clothes cut from the skin: the skin's triangles where a garment's mask is negative, cut cleanly along the mask's
/// zero line (shared cut points keep the hem closed), lifted off the skin along its normals and given the skin's
/// bone weights — so the garment bends exactly as the body underneath.
/// </summary>
public sealed class GarmentShell
{
    private readonly SurfaceData _skin;
    private readonly IReadOnlyList<BodyPart> _parts;
    /// <summary>
    /// These four lists run in parallel: one garment vertex has the same index in each, so whatever
    /// adds to one must add to all four.
    /// </summary>
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<BoneWeight> _weights = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<List<int>> _submeshes = [];
    /// <summary>
    /// Skin vertex to garment vertex. The next two are keyed by an edge, its lower index in the
    /// high 32 bits: _cuts by skin indices, _borders by garment indices, so their keys must not be
    /// mixed.
    /// </summary>
    private readonly Dictionary<long, int> _kept = [];
    private readonly Dictionary<long, int> _cuts = [];
    private readonly Dictionary<long, int> _borders = [];

    private GarmentShell(FigureSurface figure) => (_skin, _parts) = (figure.Data, figure.Parts);

    /// <summary>
    /// Cuts the garment from <paramref name="figure"/>: <paramref name="mask"/>(position, part) ≤ 0 inside it, <paramref name="lift"/>(position)
    /// its distance off the skin, <paramref name="slot"/>(position) the material slot of each triangle.
    /// </summary>
    public static SurfaceData Cut(FigureSurface figure, Func<Vector3, BodyPart, float> mask, Func<Vector3, float> lift, Func<Vector3, int> slot, int slots)
    {
        ArgumentNullException.ThrowIfNull(figure);
        ArgumentNullException.ThrowIfNull(mask);
        ArgumentNullException.ThrowIfNull(lift);
        ArgumentNullException.ThrowIfNull(slot);
        var shell = new GarmentShell(figure);
        // The submeshes must exist before Build, which clamps slot numbers to their count; at
        // least one is needed once a polygon survives. A slot that receives nothing stays as an
        // empty submesh, so slot numbers and submesh indices still match.
        for (var s = 0; s < slots; s++)
        {
            shell._submeshes.Add([]);
        }

        shell.Build(mask, lift, slot);
        return shell.Result();
    }

    private void Build(Func<Vector3, BodyPart, float> mask, Func<Vector3, float> lift, Func<Vector3, int> slot)
    {
        // The mask is sampled only at vertices, since a body part is known only there. Triangles
        // sharing an edge therefore agree on where it is cut, but a masked area that misses all
        // three corners of a triangle leaves nothing of it.
        var values = new float[_skin.VertexCount];
        for (var i = 0; i < values.Length; i++)
        {
            values[i] = mask(_skin.Positions[i], _parts[i]);
        }

        var triangles = _skin.Submeshes[0];
        // Clipping a triangle by one line leaves at most four corners: one corner inside gives 3
        // points, two give 4, three give 3.
        Span<int> polygon = stackalloc int[4];
        for (var t = 0; t + 2 < triangles.Length; t += 3)
        {
            var count = 0;
            for (var k = 0; k < 3; k++)
            {
                var a = triangles[t + k];
                var b = triangles[t + ((k + 1) % 3)];
                // Walking the edges in order, adding the kept corner before the cut point, keeps
                // the polygon's corners in ring order, which Fan relies on.
                if (values[a] <= 0f)
                {
                    polygon[count++] = Kept(a, lift);
                }

                if ((values[a] <= 0f) != (values[b] <= 0f))
                {
                    polygon[count++] = Cut(a, b, values[a], values[b], lift);
                }
            }

            if (count < 3)
            {
                continue;
            }

            AddPolygon(polygon[..count], slot);
        }
    }

    /// <summary>
    /// Adds a kept polygon to its material slot; one that straddles two slots is split along their border, so a
    /// waistband or cuff ends in a clean line instead of the skin's triangle steps.
    /// </summary>
    private void AddPolygon(ReadOnlySpan<int> polygon, Func<Vector3, int> slot)
    {
        Span<int> slots = stackalloc int[polygon.Length];
        var first = -1;
        var second = -1;
        for (var k = 0; k < polygon.Length; k++)
        {
            slots[k] = Math.Clamp(slot(_positions[polygon[k]]), 0, _submeshes.Count - 1);
            if (first < 0 || slots[k] == first)
            {
                first = slots[k];
            }
            else if (second < 0 || slots[k] == second)
            {
                second = slots[k];
            }
            else
            {
                // Three slots in one small polygon: the slot of its centre.
                var centre = (_positions[polygon[0]] + _positions[polygon[1]] + _positions[polygon[2]]) / 3f;
                // Any three corners serve for the centre, so for a four-cornered polygon it is
                // only approximate.
                Fan(_submeshes[Math.Clamp(slot(centre), 0, _submeshes.Count - 1)], polygon);
                return;
            }
        }

        if (second < 0)
        {
            Fan(_submeshes[first], polygon);
            return;
        }

        // Each corner adds at most itself and one border point, hence twice the length.
        Span<int> part = stackalloc int[polygon.Length * 2];
        foreach (var s in new[] { first, second })
        {
            var count = 0;
            for (var k = 0; k < polygon.Length; k++)
            {
                var next = (k + 1) % polygon.Length;
                if (slots[k] == s)
                {
                    part[count++] = polygon[k];
                }

                // Border points go into both slots' pieces. With corner slots 0, 0, 1 the first
                // pass collects two corners and two border points (two triangles), the second one
                // corner and the same two points (one triangle).
                if (slots[k] != slots[next])
                {
                    part[count++] = SlotBorder(polygon[k], polygon[next], slot);
                }
            }

            Fan(_submeshes[s], part[..count]);
        }
    }

    private static void Fan(List<int> list, ReadOnlySpan<int> polygon)
    {
        // A polygon of n corners gives n - 2 triangles around its first corner, and fewer than
        // three corners give none.
        for (var k = 1; k + 1 < polygon.Length; k++)
        {
            list.AddRange([polygon[0], polygon[k], polygon[k + 1]]);
        }
    }

    /// <summary>The point where the slot changes between two garment vertices (found by halving), shared by both sides.</summary>
    private int SlotBorder(int a, int b, Func<Vector3, int> slot)
    {
        // Ordering the ends makes the key and the search the same whichever way a triangle walks
        // the edge.
        var (lo, hi) = a < b ? (a, b) : (b, a);
        var key = ((long)lo << 32) | (uint)hi;
        if (_borders.TryGetValue(key, out var index))
        {
            return index;
        }

        var from = slot(_positions[lo]);
        float t0 = 0f, t1 = 1f;
        // Twelve halvings narrow the change to 1/4096 of the edge. If the slot changes more than
        // once along it, just one of the changes is found.
        for (var i = 0; i < 12; i++)
        {
            var mid = (t0 + t1) * 0.5f;
            if (slot(Vector3.Lerp(_positions[lo], _positions[hi], mid)) == from)
            {
                t0 = mid;
            }
            else
            {
                t1 = mid;
            }
        }

        var t = (t0 + t1) * 0.5f;
        // The ends are already lifted and their UVs already scaled, so this point is appended
        // directly; going through Add would apply both a second time.
        _positions.Add(Vector3.Lerp(_positions[lo], _positions[hi], t));
        _normals.Add(Vector3.Normalize(Vector3.Lerp(_normals[lo], _normals[hi], t)));
        _uvs.Add(Vector2.Lerp(_uvs[lo], _uvs[hi], t));
        _weights.Add(Blend(_weights[lo], _weights[hi], t));
        index = _positions.Count - 1;
        _borders[key] = index;
        return index;
    }

    private SurfaceData Result()
    {
        var submeshes = _submeshes.Select(static s => s.ToArray()).ToArray();
        foreach (var s in submeshes)
        {
            SurfaceData.FaceOutwards(_positions, _normals, s);
        }

        return new SurfaceData([.. _positions], [.. _normals], [.. _uvs], [.. _weights], submeshes);
    }

    private int Kept(int vertex, Func<Vector3, float> lift)
    {
        if (_kept.TryGetValue(vertex, out var index))
        {
            return index;
        }

        index = Add(_skin.Positions[vertex], _skin.Normals[vertex], _skin.Uvs[vertex], _skin.Weights[vertex], lift);
        _kept[vertex] = index;
        return index;
    }

    private int Cut(int a, int b, float va, float vb, Func<Vector3, float> lift)
    {
        var key = ((long)Math.Min(a, b) << 32) | (uint)Math.Max(a, b);
        if (_cuts.TryGetValue(key, out var index))
        {
            return index;
        }

        // The mask is taken as linear along the edge: values -0.01 and 0.03 give t = 0.25. Only
        // one end is ≤ 0, so the divisor cannot be zero.
        var t = va / (va - vb);
        var position = Vector3.Lerp(_skin.Positions[a], _skin.Positions[b], t);
        var normal = Vector3.Normalize(Vector3.Lerp(_skin.Normals[a], _skin.Normals[b], t));
        index = Add(position, normal, Vector2.Lerp(_skin.Uvs[a], _skin.Uvs[b], t), Blend(_skin.Weights[a], _skin.Weights[b], t), lift);
        _cuts[key] = index;
        return index;
    }

    private int Add(Vector3 position, Vector3 normal, Vector2 uv, BoneWeight weight, Func<Vector3, float> lift)
    {
        // The lift is measured along a unit normal from the unlifted point.
        _positions.Add(position + (normal * lift(position)));
        _normals.Add(normal);
        _uvs.Add(uv * FabricRepeats);
        _weights.Add(weight);
        return _positions.Count - 1;
    }

    /// <summary>Fabric coordinates: the skin's layout stretched so a tiled pattern repeats about every 8 cm.</summary>
    private static readonly Vector2 FabricRepeats = new(10f, 8f);

    private static BoneWeight Blend(BoneWeight a, BoneWeight b, float t)
    {
        // Weights are summed per bone because the two ends may list the same bone in different
        // places. At t = 0.25, a bone with 0.8 in a and 0.4 in b gets 0.7 before Strongest reduces
        // the up to eight bones to one BoneWeight.
        Span<float> bones = stackalloc float[HumanSkeleton.Bones.Count];
        bones[a.BoneIndex0] += a.Weight0 * (1f - t);
        bones[a.BoneIndex1] += a.Weight1 * (1f - t);
        bones[a.BoneIndex2] += a.Weight2 * (1f - t);
        bones[a.BoneIndex3] += a.Weight3 * (1f - t);
        bones[b.BoneIndex0] += b.Weight0 * t;
        bones[b.BoneIndex1] += b.Weight1 * t;
        bones[b.BoneIndex2] += b.Weight2 * t;
        bones[b.BoneIndex3] += b.Weight3 * t;
        return SkinWeights.Strongest(bones);
    }
}
