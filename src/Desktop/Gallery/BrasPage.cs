using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using LacePress.Art;
using LacePress.Art.Garments;
using LacePress.Art.Set;

namespace LacePress.Desktop.Gallery;

/// <summary>
/// Every bra on the dress form, each with a corset and a harness over it, the way the mannequin stage dresses the
/// form: garments of the shared skeleton at the form's content root. The corsets and harnesses take turns so each
/// design is worn at least twice; the form is turned a little so the cups show their depth.
/// </summary>
internal static class BrasPage
{
    public static readonly SheetGrid Grid = new(2, 3);

    /// <summary>How far the form is turned from facing the camera, in degrees.</summary>
    public const float Turn = 16f;

    public static void Build(GalleryArt art)
    {
        var sheet = GallerySheet.Create(art.World, "Bras", "On the dress form with a corset and a harness");
        var bras = BraDesigns.All;
        for (var i = 0; i < Math.Min(bras.Count, Grid.Count); i++)
        {
            var corset = CorsetDesigns.All[i % CorsetDesigns.All.Count].Name;
            var harness = HarnessDesigns.All[(i + 1) % HarnessDesigns.All.Count].Name;
            if (StudioCell.Create(art, i, Grid.Picture(i)) is not { } cell)
            {
                continue;
            }

            Dress(art, cell, [ArtPaths.Bras + bras[i].Name, ArtPaths.Corsets + corset, ArtPaths.Harnesses + harness]);
            cell.Frame(new Vector3(0f, StudioCell.PodiumTop + 1.19f, 0f), 0.84f, 5f, 24f);
            sheet.Caption(Grid.Caption(i), bras[i].Name, $"{corset} corset · {harness} harness");
        }
    }

    /// <summary>The dress form on the cell's podium wearing the garment templates at <paramref name="garments"/>.</summary>
    private static void Dress(GalleryArt art, StudioCell cell, IReadOnlyList<string> garments)
    {
        if (art.Load<GameObject>(ArtPaths.Mannequin) is not { } template)
        {
            return;
        }

        var stand = art.World.Instantiate(template);
        stand.Transform.SetPositionAndRotation(cell.Origin + new Vector3(0f, StudioCell.PodiumTop, 0f), Mathf.Euler(0f, 180f - Turn, 0f));
        var content = stand.Transform.FindDeep(SetParts.Content) ?? stand.Transform;
        foreach (var path in garments)
        {
            if (art.Load<GameObject>(path) is { } garment)
            {
                var worn = art.World.Instantiate(garment, content);
                worn.Transform.LocalPosition = Vector3.Zero;
                worn.Transform.LocalRotation = Quaternion.Identity;
            }
        }
    }
}
