using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Storage;
using LacePress.Art.Cache;
using LacePress.Art.Skeleton;

namespace LacePress.Art.Girls;

/// <summary>
/// The girls' generated meshes for one world: the figure's skin, the clothes cut from it and the face's parts. Each is read from the
/// data folder's art cache ("ArtCache/Girls/v{N}/", N the generator version) when a good file is there, otherwise
/// generated and stored (atomically) for the next start; a damaged, short or foreign file is generated again and
/// replaced, and folders of older versions are deleted. Without a data folder they are generated in memory.
/// </summary>
public sealed class GirlMeshes
{
    /// <summary>Raised whenever the figure or a garment generator changes its output.</summary>
    public const int GeneratorVersion = 1;

    public const string Root = "ArtCache/Girls";

    private readonly DataFolder? _folder;
    private readonly Log _log;
    private readonly Lazy<FigureSurface> _figure;
    private readonly Dictionary<string, SurfaceData> _garments = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SurfaceData> _faceParts = new(StringComparer.Ordinal);

    public GirlMeshes(DataFolder? folder, Log log)
    {
        ArgumentNullException.ThrowIfNull(log);
        _folder = folder;
        _log = log;
        _figure = new Lazy<FigureSurface>(LoadFigure, LazyThreadSafetyMode.ExecutionAndPublication);
        CacheVersions.RemoveOlder(folder, Root, GeneratorVersion);
    }

    /// <summary>The cache folder, relative to the data folder.</summary>
    public static string FolderPath => $"{Root}/v{GeneratorVersion}";

    public static string FigureFile => $"{FolderPath}/Figure.mesh";

    /// <summary>The figure's skin with the part of every vertex.</summary>
    public FigureSurface Figure => _figure.Value;

    public static string GarmentFile(string name) => $"{FolderPath}/Garment.{name}.mesh";

    /// <summary>The garment of that name (<see cref="Garments.Build"/>), cut from <see cref="Figure"/>.</summary>
    public SurfaceData Garment(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!_garments.TryGetValue(name, out var garment))
        {
            garment = Read(GarmentFile(name), withParts: false) is { Data: var data } ? data : Store(GarmentFile(name), Garments.Build(name, Figure), null);
            _garments[name] = garment;
        }

        return garment;
    }

    public static string FacePartFile(string name) => $"{FolderPath}/Face.{name}.mesh";

    /// <summary>A new mesh of the face part of that name: "Eyes", "Lids" or "Brows" (see <see cref="FaceParts"/>).</summary>
    public Mesh FacePart(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!_faceParts.TryGetValue(name, out var part))
        {
            part = Read(FacePartFile(name), withParts: false) is { Data: var data }
                ? data
                : Store(FacePartFile(name), SurfaceData.FromMesh(BuildFacePart(name)), null);
            _faceParts[name] = part;
        }

        return part.ToMesh(name, HumanSkeleton.BindPoses());
    }

    private static Mesh BuildFacePart(string name) => name switch
    {
        nameof(FaceParts.Eyes) => FaceParts.Eyes(),
        nameof(FaceParts.Lids) => FaceParts.Lids(),
        nameof(FaceParts.Brows) => FaceParts.Brows(),
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "No such face part."),
    };

    private FigureSurface LoadFigure()
    {
        if (Read(FigureFile, withParts: true) is { Parts: { } parts } file)
        {
            return new FigureSurface(file.Data, parts);
        }

        var figure = FigureMesh.Surface;
        Store(FigureFile, figure.Data, figure.Parts);
        return figure;
    }

    private (SurfaceData Data, BodyPart[]? Parts)? Read(string file, bool withParts)
    {
        if (_folder is null || !_folder.FileExists(file))
        {
            return null;
        }

        if (_folder.ReadAllBytes(file) is { } bytes && SurfaceFile.TryRead(bytes, out var data, out var parts) && (parts is not null) == withParts)
        {
            return (data, parts);
        }

        _log.Warning($"Mesh cache file '{file}' is unusable; generating it again.");
        return null;
    }

    private SurfaceData Store(string file, SurfaceData data, IReadOnlyList<BodyPart>? parts)
    {
        _folder?.WriteAllBytes(file, SurfaceFile.Write(data, parts));
        return data;
    }
}
