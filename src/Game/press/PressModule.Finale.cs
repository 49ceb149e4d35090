/*
 * Runs the ending of the stage, from the press head's descent to the moment the stage reports
 * itself complete. Complete enters through StartAutomaticPress, where the first touch starts the
 * timed sequence, or through StartDynamicPress, where the player's finished hold starts it. Both
 * routes meet in PressedToTheBottom, which swaps the pieces for the bra, and end in
 * CompletePressDown. The _finale field holds the delay, slide or sequence now pending, so
 * StopFinale can cancel it along with the signal subscriptions.
 */
using Engine.Core;
using Engine.Tweening;
using LacePress.Content.Sound;
using LacePress.Device;
using LacePress.Sound;

namespace LacePress.Press;

public sealed partial class PressModule
{
    private const float RiseHeight = 8f;
    private const float RiseTime = 0.35f;

    private BraReveal? _reveal;

    private TweenSystem Tweens => World.GetSystem<TweenSystem>();

    /// <summary>The automatic press: the head descends by itself onto the top piece after <see cref="DelayStart"/>.</summary>
    private void StartAutomaticPress()
    {
        // Subscribed before the delay starts, so the handler is in place when the head is aimed
        // and makes contact.
        _signals.Trigger.OnFirstPress += FirstTargetPress;
        _signals.Module.RaisePressStartMoveDown();
        _finale = Tweens.DelayedCall(DelayStart, () =>
        {
            // The top piece is looked up when the delay ends, not when it is scheduled. With no
            // piece or no live head there is nothing to make contact, so the first touch is played
            // directly and the stage can still finish.
            if (PressZone?.LastPressMaterial() is { } last && TriggerPress.IsAlive())
            {
                TriggerPress.Init(last);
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
        if (DynamicClickPress.IsAlive())
        {
            DynamicClickPress.GameObject.SetActive(true);
        }

        // Without a table to slide, the tween's completion callback has nothing to run on, so
        // aiming happens at once.
        if (!ContentModeTable.IsAlive())
        {
            AimDynamicPress();
            return;
        }

        _finale = ContentModeTable.Transform.TweenLocalMove(PositionAnimationShowDynamicClickPress, TimeShowButtonPress)
            .OnComplete(AimDynamicPress);
    }

    private void AimDynamicPress()
    {
        if (PressZone?.LastPressMaterial() is not { } last)
        {
            return;
        }

        TriggerPress?.Init(last);
        DynamicClickPress?.Init(last);
        // Two signals drive the held press: OnFirstPress may squash the pieces repeatedly, while
        // OnComplete ends the hold and removes both handlers.
        _signals.Trigger.OnFirstPress += FirstTargetPress;
        _signals.Dynamic.OnComplete += CompleteDynamicClickPress;
    }

    /// <summary>The press head has first touched a piece that is not squashed.</summary>
    private void FirstTargetPress()
    {
        GameSound.Of(World).Play(SoundNames.Squash);
        if (PressFlags.IsDynamicClick(World))
        {
            // Stays subscribed: after an early release the pieces spring back and the next touch squashes them again.
            PressZone?.AnimationPressMaterials();
            VibroManager.Of(World).Impact(ImpactFeedback.Heavy);
            return;
        }

        // With the default delays the hint goes at 0.4 s, the bottom is reached at 0.6 s, and
        // completion follows after RevealHold, which lasts at least DelayCompleteModule.
        _finale = Tweens.CreateSequence().SetTarget(this)
            .AppendInterval(DelayStart)
            .AppendCallback(() =>
            {
                VibroManager.Of(World).Impact(ImpactFeedback.Medium);
                HideHint();
            })
            .AppendInterval(DelayHidePress)
            .AppendCallback(() =>
            {
                _signals.Module.RaisePressReachLowestPosition();
                TriggerPress?.Null();
                PressedToTheBottom();
            })
            .AppendInterval(RevealHold)
            .AppendCallback(CompletePressDown);
        // Removed at the first touch, because a second one would build another sequence and
        // complete the stage twice.
        _signals.Trigger.OnFirstPress -= FirstTargetPress;
        PressZone?.AnimationPressMaterials();
        // Empties the zone's list, while the module's ListMaterialItems still holds the pieces for
        // DestroyMaterial to remove later.
        PressZone?.ClearList();
        VibroManager.Of(World).Impact(ImpactFeedback.Heavy);
    }

    /// <summary>The player has held the press to the bottom.</summary>
    private void CompleteDynamicClickPress()
    {
        _signals.Dynamic.OnComplete -= CompleteDynamicClickPress;
        _signals.Trigger.OnFirstPress -= FirstTargetPress;
        // The player has already spent time holding, so there is no DelayStart here and half of
        // DelayHidePress: 0.1 s by default before the bottom is reached.
        _finale = Tweens.CreateSequence().SetTarget(this)
            .AppendCallback(() =>
            {
                VibroManager.Of(World).Impact(ImpactFeedback.Medium);
                HideHint();
            })
            .AppendInterval(DelayHidePress * 0.5f)
            .AppendCallback(() =>
            {
                _signals.Module.RaisePressReachLowestPosition();
                PressedToTheBottom();
            })
            .AppendInterval(RevealHold)
            .AppendCallback(CompletePressDown);
        PressZone?.ClearList();
        VibroManager.Of(World).Impact(ImpactFeedback.Heavy);
    }

    /// <summary>
    /// The bra appears in the same callback that destroys the pieces, so the stack is replaced
    /// without an empty moment between them.
    /// </summary>
    private void PressedToTheBottom()
    {
        ShowBrassiere();
        AnimationHidePress();
        DestroyMaterial();
    }

    // The bra stays in view for the whole reveal before the stage hands it on.
    private float RevealHold => Math.Max(DelayCompleteModule, BraReveal.Duration);

    private BraReveal Reveal => _reveal ??= new BraReveal(World);

    private void CompletePressDown()
    {
        // Reads the field and not the Reveal property, which would create a BraReveal just to end
        // it when no bra was shown.
        _reveal?.End();
        PressZone?.ClearList();
        // The base method has to be called here: the override in this class returns early once
        // _isCompletePressModule is set.
        base.Complete();
    }

    private void HideHint()
    {
        if (PressZone?.HintRenderer is { } hint && hint.IsAlive())
        {
            hint.Enabled = false;
        }
    }

    private void ShowBrassiere()
    {
        if (!_instBra.IsAlive())
        {
            return;
        }

        _instBra.SetActive(true);
        GameSound.Of(World).Play(SoundNames.Reveal);
        Reveal.Play(_instBra);
    }

    private void AnimationHidePress()
    {
        _signals.Module.RaisePressStartMoveUp();
        GameSound.Of(World).Play(SoundNames.PressUp);
        if (DecorPressUp.IsAlive())
        {
            var up = DecorPressUp.Transform;
            up.TweenMoveY(up.Position.Y + RiseHeight, RiseTime).SetEase(Ease.OutCubic);
        }
    }

    private void DestroyMaterial()
    {
        foreach (var piece in ListMaterialItems)
        {
            // The material is destroyed separately and first, while the piece can still be asked
            // for it.
            Destroy(piece.Material);
            Destroy(piece.GameObject);
        }

        ListMaterialItems.Clear();
    }

    /// <summary>Going home mid-finale: nothing of the finale may run on the level being taken down.</summary>
    private void StopFinale()
    {
        // Runs from any stage of the finale: killing a null tween is skipped, and removing a
        // handler that is not subscribed has no effect.
        _finale?.Kill();
        _finale = null;
        _reveal?.End();
        _signals.Trigger.OnFirstPress -= FirstTargetPress;
        _signals.Dynamic.OnComplete -= CompleteDynamicClickPress;
        TriggerPress?.Null();
    }
}
