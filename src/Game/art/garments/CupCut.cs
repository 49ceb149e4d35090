namespace LacePress.Art.Garments;

/// <summary>
/// The cut of the right cup (the left one mirrors it): the angles of its inner and outer edge round the body,
/// the height of its top edge along it (u = 0 inner, 1 outer), its bottom height, and how much padding
/// swells its middle.
/// </summary>
public sealed record CupCut(float InnerAngle, float OuterAngle, Func<float, float> Top, float Bottom = CupCut.DefaultBottom, float Padding = 0f)
{
    /// <summary>Where cups meet the band: the lower edge of the breasts.</summary>
    public const float DefaultBottom = 1.203f;

    public float AngleAt(float u) => InnerAngle + ((OuterAngle - InnerAngle) * u);
}
