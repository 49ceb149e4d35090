using System.Numerics;
using Engine.Rendering;
using LacePress.Art.Skeleton;

namespace LacePress.Art.Girls;

/// <summary>
/// The girl's skin: the figure's surface in one mesh (the hands surfaced on finer cells and closed over the wrists), with smooth normals, the skin's texture layout
/// (<see cref="SkinUv"/>; triangles across the seam at the back get their own vertices) and bone weights.
/// Generated at most once per process (worlds read it from their art cache instead when they can, see
/// <see cref="GirlMeshes"/>); every world makes its own meshes of it.
/// </summary>
public static class FigureMesh
{
    public const float Cell = 0.02f;

    private static readonly Lazy<SurfaceData> Cached = new(Generate, LazyThreadSafetyMode.ExecutionAndPublication);

    private static readonly Lazy<FigureSurface> CachedSurface = new(
        static () => new FigureSurface(Cached.Value, [.. Cached.Value.Positions.Select(FigureWeights.NearestPart)]),
        LazyThreadSafetyMode.ExecutionAndPublication);

    public static SurfaceData Data => Cached.Value;

    /// <summary>The part each vertex of <see cref="Data"/> belongs to (the clothes are cut by it).</summary>
    public static IReadOnlyList<BodyPart> Parts => CachedSurface.Value.Parts;

    /// <summary>The generated surface with its parts.</summary>
    public static FigureSurface Surface => CachedSurface.Value;

    /// <summary>The hands' finer cells: fingers are a centimetre and a half thick.</summary>
    public const float HandCell = 0.007f;

    private static SurfaceData Generate()
    {
        var surfaces = new List<(Func<Vector3, float> Distance, Vector3 Min, Vector3 Max, float Cell)>
        {
            (FigureShape.WithoutHands, new Vector3(-0.64f, -0.02f, -0.16f), new Vector3(0.64f, 1.79f, 0.2f), Cell),
        };
        foreach (var side in new[] { -1f, 1f })
        {
            var wrist = HumanSkeleton.RestPosition(side > 0 ? HumanSkeleton.HandR : HumanSkeleton.HandL);
            var centre = wrist + new Vector3(side * 0.04f, -0.05f, 0f);
            surfaces.Add((p => FigureShape.HandWithWrist(p, side), centre - new Vector3(0.1f), centre + new Vector3(0.1f), HandCell));
        }

        // The surfaces one after another: each already spreads its sampling over the cores.
        var built = surfaces.Select(static s => SurfaceNets.Build(s.Distance, s.Min, s.Max, s.Cell)).ToArray();
        var positions = built.SelectMany(static b => b.Positions).ToArray();
        var triangles = new List<int>();
        var offset = 0;
        foreach (var (part, partTriangles) in built)
        {
            triangles.AddRange(partTriangles.Select(t => t + offset));
            offset += part.Length;
        }

        var normals = new Vector3[positions.Length];
        var weights = new BoneWeight[positions.Length];
        CoarseParallel.For(positions.Length, 256, i =>
        {
            normals[i] = FigureShape.Normal(positions[i]);
            weights[i] = FigureWeights.At(positions[i]);
        });
        var indices = triangles.ToArray();
        SurfaceData.FaceOutwards(positions, normals, indices);

        var all = positions.ToList();
        var allNormals = normals.ToList();
        var allWeights = weights.ToList();
        var uvs = positions.Select(SkinUv.At).ToList();
        SplitSeam(indices, all, allNormals, allWeights, uvs);
        return new SurfaceData([.. all], [.. allNormals], [.. uvs], [.. allWeights], [indices]);
    }

    /// <summary>Gives triangles that cross the back seam (u jumping from 1 to 0) copies of their low-u vertices at u + 1.</summary>
    public static void SplitSeam(int[] triangles, List<Vector3> positions, List<Vector3> normals, List<BoneWeight> weights, List<Vector2> uvs)
    {
        ArgumentNullException.ThrowIfNull(triangles);
        ArgumentNullException.ThrowIfNull(positions);
        ArgumentNullException.ThrowIfNull(normals);
        ArgumentNullException.ThrowIfNull(weights);
        ArgumentNullException.ThrowIfNull(uvs);
        var copies = new Dictionary<int, int>();
        for (var t = 0; t + 2 < triangles.Length; t += 3)
        {
            var lo = MathF.Min(uvs[triangles[t]].X, MathF.Min(uvs[triangles[t + 1]].X, uvs[triangles[t + 2]].X));
            var hi = MathF.Max(uvs[triangles[t]].X, MathF.Max(uvs[triangles[t + 1]].X, uvs[triangles[t + 2]].X));
            if (hi - lo <= 0.5f)
            {
                continue;
            }

            for (var k = 0; k < 3; k++)
            {
                var v = triangles[t + k];
                if (uvs[v].X >= 0.5f)
                {
                    continue;
                }

                if (!copies.TryGetValue(v, out var copy))
                {
                    copy = positions.Count;
                    positions.Add(positions[v]);
                    normals.Add(normals[v]);
                    weights.Add(weights[v]);
                    uvs.Add(uvs[v] + Vector2.UnitX);
                    copies[v] = copy;
                }

                triangles[t + k] = copy;
            }
        }
    }
}
