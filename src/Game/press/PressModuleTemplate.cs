/*
 * Assembles the press stage in code and returns it as a template object with a fully wired
 * PressModule. Register stores a builder under the module's name, and Build creates the root,
 * table, zone, press machine and button in that order, because later parts take earlier ones as
 * arguments. The options set where the station stands and how pieces are moved.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using LacePress.Game;

namespace LacePress.Press;

/// <summary>
/// Builds the press stage's module template: the table with its pile layout points, the press zone with its hint
/// board, the press machine with its head, the held-press button rig, the pieces' template and the effects.
/// </summary>
public static class PressModuleTemplate
{
    /// <summary>The template at the press station at the world origin, dragging pieces.</summary>
    public static GameObject Build(World world) => Build(world, new PressTemplateOptions());

    /// <summary>Registers the press stage's template builder under its module name.</summary>
    public static void Register(ModuleTemplates templates, PressTemplateOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(templates);
        // Options left out are created anew on each build. The component is known to exist because
        // Build adds it to the root it returns.
        templates.Register(nameof(PressModule), world => Build(world, options ?? new PressTemplateOptions()).GetComponent<PressModule>()!);
    }

    public static GameObject Build(World world, PressTemplateOptions options)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(options);
        var art = new PressSetArt(world.Assets);
        var root = world.CreateTemplate("PressModule");
        // The root stands at the station raised by the table lift, and the table's parts are
        // placed relative to it.
        root.Transform.LocalPosition = options.Station + PressLayout.TableLift;
        var module = root.AddComponent<PressModule>();
        module.TypeGamePlayMaterial = options.Mode;
        module.LayerMaskTouchZone = PressLayers.TableMask;
        module.LayerMaskPressZone = PressLayers.PressZoneMask;
        module.ZPositionOffset = PressLayout.PileDepthStep;
        // The borders are compared with world positions during a drag, so the station has to be
        // added here. The lift is left out, as the height is not clamped.
        module.MinBorder = options.Station + PressLayout.MinBorder;
        module.MaxBorder = options.Station + PressLayout.MaxBorder;
        // The bra is created without a parent and placed in world space, so the offsets that the
        // zone inherits from its parents are summed by hand.
        module.PositionBrassiere = options.Station + PressLayout.TableLift + PressLayout.ZonePosition + PressLayout.LandingOffset;

        var table = world.CreateObject("Table", root.Transform);
        module.ContentModeTable = table;
        module.PositionAnimationShowDynamicClickPress = PressLayout.TableShiftForButton;
        BuildTableTop(world, table.Transform, art);
        module.PointsGenerationPoints = BuildLayoutPoints(world, table.Transform);
        module.ContentMaterial = world.CreateObject("Materials", table.Transform);
        // GenerateMaterials copies this object for each piece and throws if it carries no
        // MaterialItem.
        module.PrefMaterial = PieceTemplate.Build(world, art);

        var zone = PressZoneParts.Build(world, table.Transform, art);
        module.PressZone = zone;
        // Stays null if the zone has no child of that name. GenerateMaterials registers this plate
        // as the tutorial's end target.
        module.DecorPressDown = zone.GameObject.Transform.Find("PlateDown")?.GameObject;

        // The machine needs the finished zone, and the dressing and the button below need the
        // machine's head.
        var press = PressMachineParts.Build(world, table.Transform, art, zone);
        module.TriggerPress = press.Head;
        module.DecorPressUp = press.Up;

        PressStageDressing.Dress(world, table.Transform, module.PointsGenerationPoints, press.Head, press.Up);
        var button = PressButtonParts.Build(world, root.Transform, art, zone, press.Head.GameObject);
        PressStageDressing.DressButton(world, button);
        module.DynamicClickPress = button;

        var effects = root.AddComponent<EffectsController>();
        effects.CompleteEffectTemplate = CompleteFlash(world, art);
        return root;
    }

    private static void BuildTableTop(World world, Transform table, PressSetArt art)
    {
        // The centre lies half the 0.12 thickness below zero, which puts the slab's upper face at
        // the table's local height 0.
        var top = PressSetArt.Visual(world, table, "TableTop", PressSetArt.Box("TableTop", new Vector3(2.6f, 0.12f, 4.2f), 0.05f), art.Table, new Vector3(0f, -0.06f, -0.35f));
        top.Layer = PressLayers.Table;
        var surface = top.AddComponent<BoxCollider>();
        // The collider is much larger than the visible 2.6 by 4.2 top, so a finger that slides
        // past the table's edge still hits the surface and the drag goes on.
        surface.Size = new Vector3(6f, 0.12f, 8f);
    }

    private static List<Transform> BuildLayoutPoints(World world, Transform table)
    {
        var points = new List<Transform>();
        // Entry d has to hold the anchors for d + 1 piles, since GenerateMaterials picks the
        // layout by the number of groups minus one.
        for (var d = 0; d < PressLayout.Piles.Length; d++)
        {
            var point = world.CreateObject($"Piles{d + 1}", table);
            // Layouts start hidden, and GenerateMaterials shows the one it uses.
            point.SetActive(false);
            for (var i = 0; i < PressLayout.Piles[d].Length; i++)
            {
                var anchor = world.CreateObject($"Pile{i + 1}", point.Transform);
                var at = PressLayout.Piles[d][i];
                // The layout is flat, so its second coordinate becomes Z. Half a piece's height as
                // Y makes the bottom piece rest on the table instead of sinking into it.
                anchor.Transform.LocalPosition = new Vector3(at.X, PressLayout.PieceScale.Y * 0.5f, at.Y);
            }

            points.Add(point.Transform);
        }

        return points;
    }

    /// <summary>A soft glowing slab over the finished stack that swells and fades.</summary>
    private static GameObject CompleteFlash(World world, PressSetArt art)
    {
        var flash = world.CreateTemplate("CompleteFlash");
        PressSetArt.Visual(world, flash.Transform, "Glow", PressSetArt.Box("Glow", new Vector3(1.1f, 1.1f, 1.1f), 0.3f), art.Flash, Vector3.Zero);
        var animation = flash.AddComponent<ObjectTweenAnimation>();
        // Applied to the 1.1 slab, the scales take its edge from 0.99 through 1.375 to 1.595
        // within 0.55 s.
        animation.Clips = [new ObjectTweenClip { FromScale = new Vector3(0.9f), PeakScale = new Vector3(1.25f), ToScale = new Vector3(1.45f), Duration = 0.55f, Fade = true }];
        return flash;
    }
}

/// <summary>What the press template is built for.</summary>
public sealed record PressTemplateOptions
{
    /// <summary>World position of the press station.</summary>
    public Vector3 Station { get; init; }

    /// <summary>
    /// Touch handling singles out Tap, so this default gives dragging.
    /// </summary>
    public TypeGamePlayMaterial Mode { get; init; } = TypeGamePlayMaterial.Press;
}
