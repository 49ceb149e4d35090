using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace LacePress.Social.Post;

/// <summary>Where a flying card ends on a target cell: its pivot's world point, the cell's rotation and size in the card's units.</summary>
internal readonly record struct CellPlacement(Vector3 Position, Vector3 EulerAngles, Vector2 Size)
{
    /// <summary>
    /// The placement of <paramref name="card"/> on <paramref name="cell"/>: the point of the cell that matches the
    /// card's pivot (the cell's own position when the pivots agree), the cell's world Euler angles in [0, 360), and
    /// the cell's size measured in the units of the card's parent. A cell without a rectangle keeps the card's size.
    /// </summary>
    public static CellPlacement Of(Transform cell, RectTransform card)
    {
        ArgumentNullException.ThrowIfNull(cell);
        ArgumentNullException.ThrowIfNull(card);
        var euler = Positive(cell.EulerAngles);
        if (cell.GetComponent<RectTransform>() is not { } rect)
        {
            return new CellPlacement(cell.Position, euler, card.SizeDelta);
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var pivot = card.Pivot;
        var position = corners[0] + ((corners[3] - corners[0]) * pivot.X) + ((corners[1] - corners[0]) * pivot.Y);
        var cellScale = cell.LossyScale;
        var cardScale = card.Transform.Parent?.LossyScale ?? Vector3.One;
        var size = rect.Rect.Size * new Vector2(cellScale.X / NonZero(cardScale.X), cellScale.Y / NonZero(cardScale.Y));
        return new CellPlacement(position, euler, size);
    }

    private static Vector3 Positive(Vector3 euler) => new(Positive(euler.X), Positive(euler.Y), Positive(euler.Z));

    private static float Positive(float degrees) => ((degrees % 360f) + 360f) % 360f;

    private static float NonZero(float value) => MathF.Abs(value) < 1e-6f ? 1f : value;
}
