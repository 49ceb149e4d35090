namespace Desktop.Tests;

/// <summary>One data folder for the art pages' runs, so the art cache is painted by the first run and read by the others.</summary>
public sealed class ArtCacheFolder : IDisposable
{
    public string Root { get; } = Directory.CreateTempSubdirectory("lacepress-art-data-").FullName;

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
