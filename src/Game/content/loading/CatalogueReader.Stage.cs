/*
 * Reads the stage: which modules run, where their stations stand and how the camera and lights are
 * set at each point. ReadStage checks the module names first, because their number sets how many
 * camera points are required. ReadPoint serves the menu, the new character preview and the
 * numbered points alike, so a property added there applies to them all.
 */
using LacePress.Content.Catalogues;

namespace LacePress.Content.Loading;

internal sealed partial class CatalogueReader
{
    private static readonly string[] KnownModules = ["PressModule", "MannequinModule", "PresentationModule"];

    private static StageLayout ReadStage(ContentNode root)
    {
        var stations = root.Get("stations");
        var camera = root.Get("camera");
        var modulesNode = root.Get("modules");
        var modules = modulesNode.AsList(node =>
        {
            var name = node.AsString();
            // The match is exact, including case, and the order in the file is kept. A module with
            // a new name must be added to KnownModules before a file can list it.
            return Array.IndexOf(KnownModules, name) >= 0 ? name : throw node.Fail("one of " + string.Join(", ", KnownModules));
        }, minCount: 1);
        // Three modules with two points fail, while four points pass and the extra one is kept.
        var points = camera.Items("points", ReadPoint, minCount: modules.Count);
        return new StageLayout
        {
            IsLevelRule = root.Bool("isLevelRule", false),
            IsPreload = root.Bool("isPreload", true),
            DistanceToWall = root.Float("distanceToWall", 15f),
            Modules = modules,
            PressStation = stations.Get("press").AsVector3(),
            MannequinStation = stations.Get("mannequin").AsVector3(),
            ShowStation = stations.Get("show").AsVector3(),
            FieldOfView = camera.Float("fieldOfView", 40f),
            Menu = ReadPoint(camera.Get("menu")),
            PreviewNewCharacter = ReadPoint(camera.Get("previewNewCharacter")),
            Points = points,
        };
    }

    private static PointCamera ReadPoint(ContentNode node) => new()
    {
        Position = node.Get("position").AsVector3(),
        Rotation = node.Get("rotation").AsVector3(),
        RotationLight = node.Get("rotationLight").AsVector3(),
        BraRotationLight = node.Get("braRotationLight").AsVector3(),
        Intensity = node.Float("itensity", 1f),
        Time = node.Float("time", 0.5f),
    };
}
