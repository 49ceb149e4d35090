using Engine.Core;

namespace Engine.UI;

/// <summary>A row of a grid scroll view: the object holding that row's cells, named "CellGroup".</summary>
public sealed class CellGroup : Component
{
    public const string ObjectName = "CellGroup";

    /// <summary>The row shown, −1 while the row waits in the pool.</summary>
    public int Row { get; internal set; } = -1;

    /// <summary>The data version the cells were last filled from.</summary>
    internal int BoundVersion { get; set; } = -1;
}
