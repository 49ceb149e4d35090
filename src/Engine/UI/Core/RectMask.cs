namespace Engine.UI;

/// <summary>
/// Clips the drawing and the hits of everything below it to its rectangle (its screen bounding box), as a scissor
/// in the draw list. Masks nest: the clip is the intersection.
/// </summary>
public sealed class RectMask : UiBehaviour
{
}
