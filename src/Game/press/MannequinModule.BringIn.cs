using Engine.Core;
using Engine.Tweening;

namespace LacePress.Press;

/// <summary>The bra's flight onto the mannequin.</summary>
public sealed partial class MannequinModule
{
    public const float FlightTime = 1f;
    public const float LiftZ = 0.4f;
    public const float LiftTime = 0.7f;
    public const float DropTime = 0.3f;

    /// <summary>
    /// Flies the bra to the mannequin's origin: sideways, down and upright over a second while it swings out to
    /// <see cref="LiftZ"/> and back; then the waiting corset and harness go onto it.
    /// </summary>
    private void BringIn(Transform bra)
    {
        bra.TweenLocalMoveX(0f, FlightTime);
        bra.TweenLocalMoveY(0f, FlightTime);
        bra.TweenLocalRotate(System.Numerics.Quaternion.Identity, FlightTime);
        bra.TweenLocalMoveZ(LiftZ, LiftTime).SetEase(Ease.OutCubic).OnComplete(() =>
            bra.TweenLocalMoveZ(0f, DropTime).SetEase(Ease.InCubic).OnComplete(AttachParts));
    }

    private void AttachParts()
    {
        if (!this.IsAlive() || Brassiere is not { } bra)
        {
            return;
        }

        foreach (var part in new[] { Corset, Harness })
        {
            part?.Transform.SetParent(bra.Transform, true);
        }
    }
}
