using Engine.Mathematics;

namespace Engine.UI;

/// <summary>
/// A component beside a <see cref="Graphic"/> that changes its geometry after the graphic built it (a gradient
/// tinting the vertices). Call <see cref="Graphic.SetVerticesDirty"/> when the modification changes.
/// </summary>
public interface IUiMeshModifier
{
    /// <param name="mesh">The graphic's triangles in local units.</param>
    /// <param name="rect">The graphic's rectangle in the same units.</param>
    void ModifyMesh(UiMeshBuilder mesh, Rect rect);
}
