using System.Collections;
using System.Numerics;
using Engine.Core;
using LacePress.Game;
using LacePress.Persistence;
using LacePress.Platform;
using LacePress.Press;
using LacePress.Screens;
using LacePress.Tutorial;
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

    /// <summary>How long the tutorial's finger is watched before its piece is taken, and the most that is waited for it.</summary>
    public const float TutorialLook = 1f;
    public const float TutorialWait = 4f;

    private static readonly Vector3 ZoneAim = new(0f, 0.15f, 0f);
    private static readonly Vector3 PieceTop = new(0f, 0.05f, 0f);

    public string Name => "press";

    public bool Handles(ModuleBase module) => module is PressModule;

    /// <summary>While the first level's tutorial runs, lets its finger show the piece before taking it, as a new player would.</summary>
    private static IEnumerator FollowTutorial(AutoplayContext context)
    {
        if ((context.Ui?.FindInitialisedUiPanel(GameScenes.MainUI) as MainPanel)?.TutorialController is not TutorialController tutorial
            || TutorialFlags.IsDone(tutorial.World, SaveData.TutorialKey))
        {
            yield break;
        }

        var shownFor = 0f;
        for (var waited = 0f; waited < TutorialWait && shownFor < TutorialLook; waited += tutorial.World.Time.DeltaTime)
        {
            // Hidden after its last piece, the tutorial has nothing more to show.
            if (waited > TutorialLook && !tutorial.GameObject.ActiveInHierarchy)
            {
                yield break;
            }

            shownFor = tutorial.IsPointing ? shownFor + tutorial.World.Time.DeltaTime : 0f;
            yield return null;
        }
    }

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

            // The driver steps one level of routine: the wait is stepped here.
            for (var follow = FollowTutorial(context); follow.MoveNext();)
            {
                yield return follow.Current;
            }

            var landed = zone.CountCompletes;
            var from = context.ScreenPoint(piece.Transform.Position + PieceTop);
            var to = context.ScreenPoint(zone.Transform.Position + ZoneAim);
            context.PointerDown(from);
            yield return null;
            if (press.TypeGamePlayMaterial == TypeGamePlayMaterial.Press)
            {
                for (var i = 1; i <= DragFrames; i++)
                {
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
        while (modules is not null && modules.IndexModule == 0 && modules.ActiveModules.Count > 0)
        {
            yield return null;
        }
    }
}
