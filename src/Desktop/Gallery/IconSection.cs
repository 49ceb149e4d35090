namespace LacePress.Desktop.Gallery;

/// <summary>
/// One block of an icon page: a heading over a flow of tiles <see cref="Tile"/> reference units square, one per
/// asset path. <see cref="Sliced"/> sections show nine-slice sprites stretched to a wide tile, so their corners show.
/// </summary>
internal sealed record IconSection(string Title, IReadOnlyList<string> Paths, float Tile, bool Sliced = false);
