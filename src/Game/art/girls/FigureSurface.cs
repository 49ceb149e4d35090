namespace LacePress.Art.Girls;

/// <summary>The figure's skin and the body part each of its vertices belongs to (the clothes are cut by it).</summary>
public sealed record FigureSurface(SurfaceData Data, IReadOnlyList<BodyPart> Parts);
