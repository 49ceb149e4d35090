using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using LacePress.Art;
using LacePress.Art.Set;

namespace LacePress.Desktop.Gallery;

/// <summary>
/// The set: the studio with its podium, softboxes and the dress form at its spot, and the press stage with a full
/// stack of pieces in the press zone (one piece per fabric kind, from the bottom up) and the remaining kinds in the
/// five piles on the table.
/// </summary>
internal static class SetPage
{
    public static readonly SheetGrid Grid = new(1, 2);

    /// <summary>How many pieces the stack in the press zone holds; they stay clear of the press head at rest.</summary>
    public const int StackHeight = 7;

    public static void Build(GalleryArt art)
    {
        var sheet = GallerySheet.Create(art.World, "The set", "Studio, dress form and the press stage with a full stack");
        if (StudioCell.Create(art, 0, Grid.Picture(0)) is { } studio)
        {
            if (art.Load<GameObject>(ArtPaths.Mannequin) is { } mannequin)
            {
                var stand = art.World.Instantiate(mannequin);
                stand.Transform.SetPositionAndRotation(studio.Studio.Transform.TransformPoint(StudioBuilder.MannequinSpotPosition), Mathf.Euler(0f, 160f, 0f));
            }

            studio.Frame(new Vector3(0.25f, 1.25f, -1.4f), 5.2f, 11f, 40f);
            sheet.Caption(Grid.Caption(0), "Studio", "podium, softboxes, dress form, backdrop \"Studio\"");
        }

        if (StudioCell.Create(art, 1, Grid.Picture(1)) is { } press)
        {
            // The press stands where the game's press station is, well away from the podium.
            var offset = art.Catalogues.Stage.PressStation - art.Catalogues.Stage.ShowStation;
            if (art.Load<GameObject>(ArtPaths.PressStage) is { } template)
            {
                var stage = art.World.Instantiate(template);
                stage.Transform.Position = press.Origin + offset;
                Stack(art, stage.Transform);
            }

            press.Frame(offset + new Vector3(0.3f, 1.65f, 0.2f), 5.4f, 24f, 34f);
            sheet.Caption(Grid.Caption(1), "Press stage", $"{StackHeight} pieces stacked in the zone, five piles on the table");
        }
    }

    // The first kinds stacked in the press zone, the rest two to a pile on the table's five-pile layout.
    private static void Stack(GalleryArt art, Transform stage)
    {
        if (art.Load<GameObject>(ArtPaths.MaterialPiece) is not { } piece)
        {
            return;
        }

        var kinds = FabricKind.All;
        var landing = PressStageBuilder.ZonePosition + PressZoneBuilder.LandingOffset;
        for (var i = 0; i < Math.Min(StackHeight, kinds.Count); i++)
        {
            Place(art, piece, stage, kinds[i], landing + new Vector3(0f, i * SetParts.PieceHeight, 0f), ((i * 37) % 17) - 8f);
        }

        const int Piles = 5;
        stage.FindDeep(SetParts.LayoutPrefix + Piles)?.GameObject.SetActive(true);
        for (var p = 0; p < Piles && StackHeight + p < kinds.Count; p++)
        {
            for (var level = 0; level < 2; level++)
            {
                var position = PressTableBuilder.PilePosition(p, Piles) + new Vector3(0f, level * SetParts.PieceHeight, 0f);
                Place(art, piece, stage, kinds[StackHeight + p], position, (level * 11f) - 4f);
            }
        }
    }

    private static void Place(GalleryArt art, GameObject template, Transform stage, FabricKind kind, Vector3 position, float yaw)
    {
        var piece = art.World.Instantiate(template, stage);
        piece.Name = kind.Name;
        piece.Transform.LocalPosition = position;
        piece.Transform.LocalRotation = Mathf.Euler(0f, yaw, 0f);
        if (piece.GetComponent<MeshRenderer>() is { } renderer && art.Load<Material>(ArtPaths.FabricMaterials + kind.Name) is { } material)
        {
            renderer.SharedMaterial = material;
        }
    }
}
