using Engine.Core;
using Engine.Tweening;
using LacePress.Device;

namespace LacePress.Press;

public sealed partial class PressModule
{
    private const float ShowBraTime = 0.02f;
    private const float RiseHeight = 8f;
    private const float RiseTime = 0.35f;

    private TweenSystem Tweens => World.GetSystem<TweenSystem>();

    /// <summary>The automatic press: the head descends by itself onto the top piece after <see cref="delayStart"/>.</summary>
    private void StartAutomaticPress()
    {
        _signals.Trigger.OnFirstPress += FirstTargetPress;
        _signals.Module.RaisePressStartMoveDown();
        finale = Tweens.DelayedCall(delayStart, () =>
        {
            if (pressZone?.LastPressMaterial() is { } last && triggerPress.IsAlive())
            {
                triggerPress.Init(last);
            }
            else
            {
                FirstTargetPress();
            }
        }).SetTarget(this);
    }

    /// <summary>The held press: the press button slides in with the table, then both controllers aim at the top piece.</summary>
    private void StartDynamicPress()
    {
        if (dynamicClickPress.IsAlive())
        {
            dynamicClickPress.GameObject.SetActive(true);
        }

        if (!contentModeTable.IsAlive())
        {
            AimDynamicPress();
            return;
        }

        finale = contentModeTable.Transform.TweenLocalMove(positionAnimationShowDynamicClickPress, timeShowButtonPress)
            .OnComplete(AimDynamicPress);
    }

    private void AimDynamicPress()
    {
        if (pressZone?.LastPressMaterial() is not { } last)
        {
            return;
        }

        triggerPress?.Init(last);
        dynamicClickPress?.Init(last);
        _signals.Trigger.OnFirstPress += FirstTargetPress;
        _signals.Dynamic.OnComplete += CompleteDynamicClickPress;
    }

    /// <summary>The press head has first touched a piece that is not squashed.</summary>
    private void FirstTargetPress()
    {
        if (PressFlags.IsDynamicClick(World))
        {
            // Stays subscribed: after an early release the pieces spring back and the next touch squashes them again.
            pressZone?.AnimationPressMaterials();
            VibroManager.Of(World).Impact(ImpactFeedback.Heavy);
            return;
        }

        finale = Tweens.CreateSequence().SetTarget(this)
            .AppendInterval(delayStart)
            .AppendCallback(() =>
            {
                VibroManager.Of(World).Impact(ImpactFeedback.Medium);
                HideHint();
            })
            .AppendInterval(delayHidePress)
            .AppendCallback(() =>
            {
                _signals.Module.RaisePressReachLowestPosition();
                triggerPress?.Null();
                PressedToTheBottom();
            })
            .AppendInterval(delayCompleteModule)
            .AppendCallback(CompletePressDown);
        _signals.Trigger.OnFirstPress -= FirstTargetPress;
        pressZone?.AnimationPressMaterials();
        pressZone?.ClearList();
        VibroManager.Of(World).Impact(ImpactFeedback.Heavy);
    }

    /// <summary>The player has held the press to the bottom.</summary>
    private void CompleteDynamicClickPress()
    {
        _signals.Dynamic.OnComplete -= CompleteDynamicClickPress;
        _signals.Trigger.OnFirstPress -= FirstTargetPress;
        finale = Tweens.CreateSequence().SetTarget(this)
            .AppendCallback(() =>
            {
                VibroManager.Of(World).Impact(ImpactFeedback.Medium);
                HideHint();
            })
            .AppendInterval(delayHidePress * 0.5f)
            .AppendCallback(() =>
            {
                _signals.Module.RaisePressReachLowestPosition();
                PressedToTheBottom();
            })
            .AppendInterval(delayCompleteModule)
            .AppendCallback(CompletePressDown);
        pressZone?.ClearList();
        VibroManager.Of(World).Impact(ImpactFeedback.Heavy);
    }

    private void PressedToTheBottom()
    {
        ShowBrassiere();
        AnimationHidePress();
        DestroyMaterial();
    }

    private void CompletePressDown()
    {
        pressZone?.ClearList();
        base.Complete();
    }

    private void HideHint()
    {
        if (pressZone?.hintRenderer is { } hint && hint.IsAlive())
        {
            hint.Enabled = false;
        }
    }

    private void ShowBrassiere()
    {
        if (!instBra.IsAlive())
        {
            return;
        }

        instBra.SetActive(true);
        instBra.Transform.TweenScale(1f, ShowBraTime);
    }

    private void AnimationHidePress()
    {
        _signals.Module.RaisePressStartMoveUp();
        if (decorPressUp.IsAlive())
        {
            var up = decorPressUp.Transform;
            up.TweenMoveY(up.Position.Y + RiseHeight, RiseTime).SetEase(Ease.OutCubic);
        }
    }

    private void DestroyMaterial()
    {
        foreach (var piece in listMaterialItems)
        {
            Destroy(piece.material);
            Destroy(piece.GameObject);
        }

        listMaterialItems.Clear();
    }

    /// <summary>Going home mid-finale: nothing of the finale may run on the level being taken down.</summary>
    private void StopFinale()
    {
        finale?.Kill();
        finale = null;
        _signals.Trigger.OnFirstPress -= FirstTargetPress;
        _signals.Dynamic.OnComplete -= CompleteDynamicClickPress;
        triggerPress?.Null();
    }
}
