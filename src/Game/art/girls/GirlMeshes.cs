using System.Collections.Concurrent;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Storage;
using LacePress.Art.Cache;
using LacePress.Art.Skeleton;

namespace LacePress.Art.Girls;

/// <summary>
/// The girls' generated meshes for one world: the figure's skin, the clothes cut from it and the face's parts. Each
/// is read from the data folder's art cache ("ArtCache/Girls/v{N}/", N the generator version) when a good file is
/// there, otherwise generated and stored (atomically) for the next start; a damaged, short or foreign file is
/// generated again and replaced, and folders of older versions are deleted. Without a data folder they are generated
/// in memory. <see cref="LoadAhead"/> reads or generates them all on a worker thread; files are written and
/// problems logged on the thread that asks for a mesh, so the world's log and folder are only touched from there.
/// </summary>
public sealed class GirlMeshes
{
    /// <summary>Raised whenever the figure, garment or face-part generators change their output.</summary>
    public const int GeneratorVersion = 1;

    public const string Root = "ArtCache/Girls";

    private static readonly string[] FacePartNames = [nameof(FaceParts.Eyes), nameof(FaceParts.Lids), nameof(FaceParts.Brows)];

    private readonly DataFolder? _folder;
    private readonly Log _log;
    private readonly Lazy<FigureSurface> _figure;
    private readonly ConcurrentDictionary<string, Lazy<SurfaceData>> _garments = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, Lazy<SurfaceData>> _faceParts = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<(string File, byte[] Bytes)> _toWrite = new();
    private readonly ConcurrentQueue<string> _problems = new();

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
    public FigureSurface Figure => Settled(_figure.Value);

    public static string GarmentFile(string name) => $"{FolderPath}/Garment.{name}.mesh";

    public static string FacePartFile(string name) => $"{FolderPath}/Face.{name}.mesh";

    /// <summary>The garment of that name (<see cref="Garments.Build"/>), cut from <see cref="Figure"/>.</summary>
    public SurfaceData Garment(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return Settled(GarmentData(name));
    }

    /// <summary>A new mesh of the face part of that name: "Eyes", "Lids" or "Brows" (see <see cref="FaceParts"/>).</summary>
    public Mesh FacePart(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return Settled(FacePartData(name)).ToMesh(name, HumanSkeleton.BindPoses());
    }

    /// <summary>Starts reading (or generating) the figure, every garment and the face's parts on a worker thread.</summary>
    public Task LoadAhead() => Task.Run(() =>
    {
        _ = _figure.Value;
        foreach (var name in FacePartNames)
        {
            _ = FacePartData(name);
        }

        foreach (var name in Garments.Tops.Concat(Garments.Bottoms).Append(Garments.Stockings))
        {
            _ = GarmentData(name);
        }
    });

    private SurfaceData GarmentData(string name) =>
        _garments.GetOrAdd(name, n => new Lazy<SurfaceData>(
            () => Read(GarmentFile(n), withParts: false) is { Data: var data } ? data : Store(GarmentFile(n), Garments.Build(n, _figure.Value), null),
            LazyThreadSafetyMode.ExecutionAndPublication)).Value;

    private SurfaceData FacePartData(string name) =>
        _faceParts.GetOrAdd(name, n => new Lazy<SurfaceData>(
            () => Read(FacePartFile(n), withParts: false) is { Data: var data } ? data : Store(FacePartFile(n), SurfaceData.FromMesh(BuildFacePart(n)), null),
            LazyThreadSafetyMode.ExecutionAndPublication)).Value;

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

    /// <summary>Writes the files and logs the problems gathered so far (on the asking thread), then hands out <paramref name="value"/>.</summary>
    private T Settled<T>(T value)
    {
        while (_problems.TryDequeue(out var problem))
        {
            _log.Warning(problem);
        }

        while (_toWrite.TryDequeue(out var file))
        {
            _folder?.WriteAllBytes(file.File, file.Bytes);
        }

        return value;
    }

    private (SurfaceData Data, BodyPart[]? Parts)? Read(string file, bool withParts)
    {
        var full = _folder?.CombinePath(file);
        if (full is null || !File.Exists(full))
        {
            return null;
        }

        try
        {
            if (SurfaceFile.TryRead(File.ReadAllBytes(full), out var data, out var parts) && (parts is not null) == withParts)
            {
                return (data, parts);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Unreadable counts as damaged.
        }

        _problems.Enqueue($"Mesh cache file '{file}' is unusable; generating it again.");
        return null;
    }

    private SurfaceData Store(string file, SurfaceData data, IReadOnlyList<BodyPart>? parts)
    {
        if (_folder is not null)
        {
            _toWrite.Enqueue((file, SurfaceFile.Write(data, parts)));
        }

        return data;
    }
}
