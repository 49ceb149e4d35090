using System.Numerics;
using Engine.Rendering;

namespace LacePress.Content.Catalogues;

/// <summary>One skin overlay: its texture and the pixel rectangle of the base texture it covers
/// (lower-left corner, and the exclusive upper-right corner; rows counted from the bottom).</summary>
public sealed class UVTextureConfig(ItemResources itemResource, Vector2 uvMinCoordinate, Vector2 uvMaxCoordinate)
{
    public ItemResources itemResource { get; } = itemResource ?? throw new ArgumentNullException(nameof(itemResource));

    public Vector2 UVMinCoordinate { get; } = uvMinCoordinate;

    public Vector2 UVMaxCoordinate { get; } = uvMaxCoordinate;

    public Texture2D? Texture => itemResource.GetItem<Texture2D>();
}
