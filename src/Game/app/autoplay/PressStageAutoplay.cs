/*
 * Steps through one press module as a coroutine: it waits for the camera, the pieces and the main
 * screen, places one piece per pass until the module reports completion, holds the dynamic press
 * button if that is enabled, and waits for the pipeline to move on. Touches go out through the
 * AutoplayContext pointer, while their outcome is read back from the zone and the module. The
 * waits have no timeout of their own; the driver stops stepping the routine after its stage limit
 * or once Fail has recorded a problem.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using LacePress.Game;
using LacePress.Platform;
using LacePress.Press;
using LacePress.UiFramework.Panels;

namespace LacePress.App.Autoplay;

/// <summary>
/// Plays the press stage like a player: takes the top piece of the kind the combination asks for next, drags it
/// over the zone and lets go (or taps it in tap mode), and holds the press button when the dynamic press is on.
/// </summary>
public sealed class PressStageAutoplay : IAutoplayStage
{
    /// <summary>Frames a drag takes from the piece to the zone.</summary>
    public const int DragFrames = 12;

    private static readonly Vector3 ZoneAim = new(0f, 0.15f, 0f);
    private static readonly Vector3 PieceTop = new(0f, 0.05f, 0f);

    public string Name => "press";

    public bool Handles(ModuleBase module) => module is PressModule;

    public IEnumerator Play(AutoplayContext context, ModuleBase module)
    {
        var press = (PressModule)module;
        var zone = press.PressZone;
        if (zone is null)
        {
            context.Fail("the press stage has no zone");
            yield break;
        }

        while (context.IsCameraMoving || press.ListMaterialItems.Count == 0 || context.Ui?.PanelName != GameScenes.MainUI)
        {
            yield return null;
        }

        while (!press.IsCompletePressModule)
        {
            // A piece in use but not yet in the zone's list has not joined the stack, so the next
            // choice waits until the stack it is judged against has settled.
            if (zone.ActiveTweens() || press.ListMaterialItems.Exists(p => p.IsUse && !zone.ListMaterialItems.Contains(p)))
            {
                yield return null;
                continue;
            }

            var piece = press.ListNotUseMaterialItems.Find(p => p.IsAlive() && !p.IsUse && !p.IsBlockTake && zone.IsRuleCombo(p));
            if (piece is null)
            {
                context.Fail($"no piece of the next kind can be taken (stack {zone.Count})");
                yield break;
            }

            foreach (var frame in TutorialWatch.Press(context))
            {
                yield return frame;
            }

            // An interstitial takes every touch until it closes.
            while (context.IsAdvertShowing)
            {
                yield return null;
            }

            // Read before the touch, so a landing during the drag is noticed too.
            var landed = zone.CountCompletes;
            var from = context.ScreenPoint(piece.Transform.Position + PieceTop);
            var to = context.ScreenPoint(zone.Transform.Position + ZoneAim);
            context.PointerDown(from);
            yield return null;
            if (press.TypeGamePlayMaterial == TypeGamePlayMaterial.Press)
            {
                for (var i = 1; i <= DragFrames; i++)
                {
                    // Counting from 1 makes the last step end exactly on the zone: step 3 of 12
                    // gives 0.25, step 12 gives 1. Without the cast, integer division would give 0
                    // until the last step.
                    context.PointerMove(Vector2.Lerp(from, to, i / (float)DragFrames));
                    yield return null;
                }
            }

            context.PointerUp(press.TypeGamePlayMaterial == TypeGamePlayMaterial.Press ? to : from);
            yield return null;
            while (zone.CountCompletes == landed && !press.IsCompletePressModule)
            {
                yield return null;
            }
        }

        if (TarvikSdk.Of(press.World).GetGameConfig().IsEnablePressDynamicClick && press.DynamicClickPress is { } button)
        {
            while (!button.IsCompletePickMaterials)
            {
                yield return null;
            }

            while (context.IsAdvertShowing)
            {
                yield return null;
            }

            var target = button.GetComponentInChildren<DynamicPressButton>();
            var at = context.ScreenPoint(target?.Transform.Position ?? button.Transform.Position);
            context.PointerDown(at);
            while (button.Progress < 1f)
            {
                yield return null;
            }

            context.PointerUp(at);
        }

        var modules = context.Game?.ModuleManager;
        // The driver compares IndexModule before and after this routine; returning while it is
        // still 0 would send it to the post step instead of the next module.
        while (modules is not null && modules.IndexModule == 0 && modules.ActiveModules.Count > 0)
        {
            yield return null;
        }
    }
}
