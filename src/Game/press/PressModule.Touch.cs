/*
 * Turns pointer input into moves of pieces between the piles and the press zone, by tap or by
 * drag. Update passes each frame to Release, Press and Hold; a dropped or tapped piece goes to the
 * zone's Magnitude, whose answer arrives in ZoneAnswer. A right answer starts the finale, a wrong
 * one sends the pieces home through the WrongOrderReturn routine. A second routine, started on
 * release and stopped on press, asks for a hint when the player is idle.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Routines;
using Engine.Tweening;
using LacePress.Content.Sound;
using LacePress.Device;
using LacePress.Persistence;
using LacePress.Sound;

namespace LacePress.Press;

public sealed partial class PressModule
{
    private const float RayLength = 100f;
    private const float FollowShare = 0.1f;
    private const float RiseShare = 0.5f;
    private const float ShakeWaves = 4f;
    private const float ShakeAmplitude = 0.035f;

    /// <summary>How long a wrong stack shakes before its pieces go home, and the pause between two of them leaving.</summary>
    public float WrongOrderShakeTime = 0.45f;
    public float WrongOrderReturnStep = 0.12f;

    /// <summary>
    /// Input is ignored once Complete has set the lock or the zone reports itself complete. The
    /// null check on PressZone also covers the handlers called from here.
    /// </summary>
    protected override void Update()
    {
        if (_isLockTouch || PressZone is null || PressZone.IsComplete)
        {
            return;
        }

        var input = World.Input;
        // Release comes before press, so if both fall in one frame the old drag is finished before
        // a new piece is picked up.
        if (input.GetMouseButtonUp(0))
        {
            Release(input.PointerPosition);
        }

        if (input.GetMouseButtonDown(0))
        {
            Press(input.PointerPosition);
        }

        if (input.GetMouseButton(0))
        {
            Hold(input.PointerPosition);
        }
    }

    private bool IsLevelRule => Game?.IsLevelRule ?? false;

    private PhysicsSystem Physics => World.GetSystem<PhysicsSystem>();

    /// <summary>
    /// Returns false with a default ray when there is no main camera, and callers then treat the
    /// touch as hitting nothing.
    /// </summary>
    private bool TryRay(Vector2 screenPoint, out Ray ray)
    {
        if (Camera.MainOf(World) is not { } cam)
        {
            ray = default;
            return false;
        }

        ray = cam.ScreenPointToRay(screenPoint);
        return true;
    }

    private void Press(Vector2 screenPoint)
    {
        // The idle timer stops on any touch, even one that hits nothing, and Release starts it
        // again.
        StopWaitInaction();
        _signals.Module.RaiseTouchDown();
        _isTouch = true;
        if (!TryRay(screenPoint, out var ray))
        {
            return;
        }

        // A piece on its pile in front of the zone is taken: the zone's box may reach over the nearest pile.
        var onPile = Physics.Raycast(ray, out var hit) && hit.Collider.GetComponentInParent<MaterialItem>() is { IsUse: false } nearest ? nearest : null;
        // A touch on the zone takes a piece back out and lists it as unused again. This is blocked
        // while a dropped piece still waits for the zone's answer, so the stack does not change
        // under that check.
        if (onPile is null && !_isBlockUseReturn && Physics.Raycast(ray, out _, RayLength, LayerMaskPressZone))
        {
            if (PressZone!.RevertMaterial() is { } back)
            {
                ListNotUseMaterialItems.Add(back);
            }

            return;
        }

        if (onPile is not { } piece)
        {
            return;
        }

        // Under the level rule, a piece that the zone would not accept next cannot be picked up at
        // all.
        if ((IsLevelRule && !PressZone!.IsRuleCombo(piece)) || piece.IsUse || piece.IsBlockTake)
        {
            return;
        }

        VibroManager.Of(World).Impact(ImpactFeedback.Medium);
        GameSound.Of(World).Play(SoundNames.PiecePick);
        // A tap sends the piece straight to the zone and leaves _selectedMaterialItem unset, so
        // Hold and Release have nothing to move.
        if (TypeGamePlayMaterial == TypeGamePlayMaterial.Tap)
        {
            piece.CatchUp();
            PressZone!.Magnitude(piece.GameObject, TapAnswer);
            ListNotUseMaterialItems.Remove(piece);
            return;
        }

        _targetObj = piece.GameObject;
        _selectedMaterialItem = piece;
        // Remembers where on the piece the finger landed, so the piece is not pulled to centre
        // itself under the finger.
        _offset = piece.Transform.Position - hit.Point;
        piece.TriggerOn();
    }

    /// <summary>The dragged piece follows the finger by 10 % and rises by 50 % of the remaining distance per frame.</summary>
    private void Hold(Vector2 screenPoint)
    {
        if (TypeGamePlayMaterial == TypeGamePlayMaterial.Tap || _selectedMaterialItem is not { } piece || !piece.IsAlive()
            || !TryRay(screenPoint, out var ray) || !Physics.Raycast(ray, out var hit, RayLength, LayerMaskTouchZone))
        {
            return;
        }

        // The ray is tested against the touch zone's layers, so the finger's position is read from
        // that surface and not from the dragged piece.
        var p = hit.Point;
        var current = piece.Transform.Position;
        var h = PressZone!.LastHeightMaterial();
        // With the piece at 0 and its target at 1, X goes to 0.1, then 0.19, then 0.271, while the
        // height goes to 0.5, 0.75, 0.875. The piece therefore lifts to the stack's height well
        // before it catches up sideways.
        var x = current.X + ((p.X + _offset.X - current.X) * FollowShare);
        var y = current.Y + ((h - current.Y) * RiseShare);
        var z = current.Z + ((p.Z + _offset.Z - current.Z) * FollowShare);
        // X and Z are held inside the borders, but Y is left free because the target height grows
        // with the stack.
        piece.Transform.Position = new Vector3(Math.Clamp(x, MinBorder.X, MaxBorder.X), y, Math.Clamp(z, MinBorder.Z, MaxBorder.Z));
        if (!piece.IsUse)
        {
            piece.CatchUp();
        }
    }

    private void Release(Vector2 screenPoint)
    {
        StartWaitInaction();
        _isTouch = false;
        if (TypeGamePlayMaterial == TypeGamePlayMaterial.Tap || _selectedMaterialItem is not { } piece || !piece.IsAlive())
        {
            return;
        }

        if (TryRay(screenPoint, out var ray) && Physics.Raycast(ray, out var hit, RayLength, LayerMaskPressZone))
        {
            // Set before Magnitude is called, so that DragAnswer clears it even if the zone
            // answers immediately.
            _isBlockUseReturn = true;
            var zone = hit.Collider.GetComponentInParent<PressZone>() ?? PressZone!;
            zone.Magnitude(piece.GameObject, DragAnswer);
            ListNotUseMaterialItems.Remove(piece);
        }
        else
        {
            // Dropped outside the zone, the piece goes home. It was not removed from
            // ListNotUseMaterialItems, so that list needs no change.
            piece.ResetPosition();
        }

        _targetObj = null;
        _selectedMaterialItem = null;
    }

    private void TapAnswer(bool isRight) => ZoneAnswer(isRight);

    private void DragAnswer(bool isRight)
    {
        ZoneAnswer(isRight);
        _isBlockUseReturn = false;
    }

    /// <summary>The zone's verdict on a full stack: the finale, or every piece back to its pile.</summary>
    private void ZoneAnswer(bool isRight)
    {
        if (isRight)
        {
            _signals.Module.RaiseCompletePress();
            Complete();
            return;
        }

        // The wrong stack shakes, then goes home top first, so the player sees what happened.
        var stack = PressZone!.ListMaterialItems.ToList();
        // Pieces outside the stack go home at once, while those in it are left to the routine,
        // which shakes them first.
        foreach (var piece in ListMaterialItems.Where(p => !stack.Contains(p)))
        {
            piece.ResetPosition();
        }

        // Lists every piece as unused again from the full list. The stack was copied above because
        // ClearList empties the zone's own list, which the routine would otherwise lose.
        ListNotUseMaterialItems = [.. ListMaterialItems];
        PressZone.ClearList();
        VibroManager.Of(World).Notification(NotificationFeedback.Error);
        StartRoutine(WrongOrderReturn(stack));
    }

    private IEnumerator WrongOrderReturn(List<MaterialItem> stack)
    {
        var tweens = World.GetSystem<TweenSystem>();
        foreach (var piece in stack.Where(p => p.IsAlive()))
        {
            var rest = piece.Transform.Position;
            // Four sine waves along X whose swing shrinks to nothing, so each piece ends exactly
            // where it rested. The first peak, at t = 1/16, is 0.035 * 0.9375, about 0.033 units.
            tweens.To(() => 0f, t => piece.Transform.Position = rest + new Vector3(MathF.Sin(t * ShakeWaves * MathF.Tau) * ShakeAmplitude * (1f - t), 0f, 0f), 1f, WrongOrderShakeTime)
                .SetTarget(piece)
                .SetEase(Ease.Linear);
        }

        // Waits as long as the tween runs, so the shake is not still writing positions when
        // ResetPosition starts moving a piece.
        yield return new WaitForSeconds(WrongOrderShakeTime);
        // With three pieces and the default times they leave at about 0.45, 0.57 and 0.69 s.
        // Pieces may be destroyed during the waits, hence the check on each turn.
        for (var i = stack.Count - 1; i >= 0; i--)
        {
            if (stack[i].IsAlive())
            {
                stack[i].ResetPosition();
            }

            yield return new WaitForSeconds(WrongOrderReturnStep);
        }
    }

    /// <summary>From level 2 on, a hint is requested once the player has not touched for <see cref="DelayInaction"/> seconds.</summary>
    private void StartWaitInaction()
    {
        if ((SaveData.Of(World)?.Level ?? 1) < 2)
        {
            return;
        }

        // Cancels the earlier wait first, so no more than one hint timer runs at a time.
        StopWaitInaction();
        _corWaitInaction = StartRoutine(WaitInaction());
    }

    private void StopWaitInaction()
    {
        StopRoutine(_corWaitInaction);
        _corWaitInaction = null;
    }

    private IEnumerator WaitInaction()
    {
        yield return new WaitForSeconds(DelayInaction);
        // Prefers the first unused piece that the zone would accept next. If there is none, the
        // zone's last item is suggested, and if that is null too, no hint is raised.
        var hint = ListNotUseMaterialItems.Find(piece => PressZone!.IsCheckCombo() && PressZone.IsRuleCombo(piece))
            ?? PressZone!.LastItem();
        if (hint is not null)
        {
            _signals.Module.RaiseWaitInaction(hint);
        }
    }
}
