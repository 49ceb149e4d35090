namespace Engine.Rendering;

/// <summary>Draws a mesh at its object's transform; submesh i with material slot i (extra slots are not drawn).</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? SharedMesh { get; set; }

    public override Bounds WorldBounds => (SharedMesh?.Bounds ?? default).Transform(LocalToWorld);
}
