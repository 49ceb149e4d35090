using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Routines;
using LacePress.Device;
using LacePress.Persistence;

namespace LacePress.Press;

public sealed partial class PressModule
{
    private const float RayLength = 100f;
    private const float FollowShare = 0.1f;
    private const float RiseShare = 0.5f;

    protected override void Update()
    {
        if (isLockTouch || pressZone is null || pressZone.IsComplete)
        {
            return;
        }

        var input = World.Input;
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
        StopWaitInaction();
        _signals.Module.RaiseTouchDown();
        isTouch = true;
        if (!TryRay(screenPoint, out var ray))
        {
            return;
        }

        if (!isBlockUseReturn && Physics.Raycast(ray, out _, RayLength, layerMaskPressZone))
        {
            if (pressZone!.RevertMaterial() is { } back)
            {
                listNotUseMaterialItems.Add(back);
            }

            return;
        }

        if (!Physics.Raycast(ray, out var hit) || hit.Collider.GetComponentInParent<MaterialItem>() is not { } piece)
        {
            return;
        }

        if ((IsLevelRule && !pressZone!.IsRuleCombo(piece)) || piece.IsUse || piece.IsBlockTake)
        {
            return;
        }

        VibroManager.Of(World).Impact(ImpactFeedback.Medium);
        if (typeGamePlayMaterial == TypeGamePlayMaterial.Tap)
        {
            piece.CatchUp();
            pressZone!.Magnitude(piece.GameObject, TapAnswer);
            listNotUseMaterialItems.Remove(piece);
            return;
        }

        targetObj = piece.GameObject;
        selectedMaterialItem = piece;
        offset = piece.Transform.Position - hit.Point;
        piece.TriggerOn();
    }

    /// <summary>The dragged piece follows the finger by 10 % and rises by 50 % of the remaining distance per frame.</summary>
    private void Hold(Vector2 screenPoint)
    {
        if (typeGamePlayMaterial == TypeGamePlayMaterial.Tap || selectedMaterialItem is not { } piece || !piece.IsAlive()
            || !TryRay(screenPoint, out var ray) || !Physics.Raycast(ray, out var hit, RayLength, layerMaskTouchZone))
        {
            return;
        }

        var p = hit.Point;
        var current = piece.Transform.Position;
        var h = pressZone!.LastHeightMaterial();
        var x = current.X + ((p.X + offset.X - current.X) * FollowShare);
        var y = current.Y + ((h - current.Y) * RiseShare);
        var z = current.Z + ((p.Z + offset.Z - current.Z) * FollowShare);
        piece.Transform.Position = new Vector3(Math.Clamp(x, minBorder.X, maxBorder.X), y, Math.Clamp(z, minBorder.Z, maxBorder.Z));
        if (!piece.IsUse)
        {
            piece.CatchUp();
        }
    }

    private void Release(Vector2 screenPoint)
    {
        StartWaitInaction();
        isTouch = false;
        if (typeGamePlayMaterial == TypeGamePlayMaterial.Tap || selectedMaterialItem is not { } piece || !piece.IsAlive())
        {
            return;
        }

        if (TryRay(screenPoint, out var ray) && Physics.Raycast(ray, out var hit, RayLength, layerMaskPressZone))
        {
            isBlockUseReturn = true;
            var zone = hit.Collider.GetComponentInParent<PressZone>() ?? pressZone!;
            zone.Magnitude(piece.GameObject, DragAnswer);
            listNotUseMaterialItems.Remove(piece);
        }
        else
        {
            piece.ResetPosition();
        }

        targetObj = null;
        selectedMaterialItem = null;
    }

    private void TapAnswer(bool isRight) => ZoneAnswer(isRight);

    private void DragAnswer(bool isRight)
    {
        ZoneAnswer(isRight);
        isBlockUseReturn = false;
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

        foreach (var piece in listMaterialItems)
        {
            piece.ResetPosition();
        }

        listNotUseMaterialItems = [.. listMaterialItems];
        pressZone!.ClearList();
    }

    /// <summary>From level 2 on, a hint is requested once the player has not touched for <see cref="delayInaction"/> seconds.</summary>
    private void StartWaitInaction()
    {
        if ((SaveData.Of(World)?.Level ?? 1) < 2)
        {
            return;
        }

        StopWaitInaction();
        corWaitInaction = StartRoutine(WaitInaction());
    }

    private void StopWaitInaction()
    {
        StopRoutine(corWaitInaction);
        corWaitInaction = null;
    }

    private IEnumerator WaitInaction()
    {
        yield return new WaitForSeconds(delayInaction);
        var hint = listNotUseMaterialItems.Find(piece => pressZone!.IsCheckCombo() && pressZone.IsRuleCombo(piece))
            ?? pressZone!.LastItem();
        if (hint is not null)
        {
            _signals.Module.RaiseWaitInaction(hint);
        }
    }
}
