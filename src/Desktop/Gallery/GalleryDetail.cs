namespace LacePress.Desktop.Gallery;

/// <summary>How much the gallery's 3D stage holds: the showcase, or the benchmark's heavier stage (about 50,000 triangles).</summary>
public enum GalleryDetail
{
    Showcase,
    Benchmark,
}
