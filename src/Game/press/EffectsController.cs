/*
 * Listens to the press zone's signals while enabled and answers them with effects. Each piece put
 * down plays its own wave. A completed stack gets an effect object stretched over its whole
 * height, held under a temporary root, and its top piece plays the dirty effect.
 */
using System.Numerics;
using Engine.Core;
using Engine.Injection;
using LacePress.UiFramework;

namespace LacePress.Press;

/// <summary>A wave on every piece that lands in the zone and a completion effect over the finished stack.</summary>
public sealed class EffectsController : Behaviour
{
    public const string EffectRootName = "EffectRoot";

    public GameObject? CompleteEffectTemplate;

    [Inject]
    private readonly PressSignals _signals = null!;

    protected override void OnEnable()
    {
        _signals.Zone.OnPutMaterialItem += PutMaterialItem;
        _signals.Zone.Complete += CompleteStack;
    }

    protected override void OnDisable()
    {
        _signals.Zone.OnPutMaterialItem -= PutMaterialItem;
        _signals.Zone.Complete -= CompleteStack;
    }

    private static void PutMaterialItem(MaterialItem piece) => piece.GetComponent<MaterialAnimation>()?.PlayWave();

    private void CompleteStack(IReadOnlyList<MaterialItem> stack)
    {
        // An empty stack has no bottom or top piece to index.
        if (stack.Count == 0)
        {
            return;
        }

        var bottom = stack[0];
        var top = stack[^1];
        if (CompleteEffectTemplate is not null)
        {
            var root = World.CreateObject(EffectRootName);
            // The root sits midway between the end pieces: heights 0 and 1 put it at 0.5.
            root.Transform.Position = (bottom.Transform.Position + top.Transform.Position) * 0.5f;
            var effect = Instantiate(CompleteEffectTemplate, root.Transform);
            var scale = bottom.Transform.LocalScale;
            // Height is the bottom piece's Y scale times the piece count, so five pieces of scale
            // 0.2 give 1; the other pieces' scales are not read.
            root.Transform.LocalScale = new Vector3(scale.X, scale.Y * stack.Count, scale.Z);

            // The root outlives the pieces (the finale destroys them first) and goes when its animation ends.
            if (effect.GetComponentInChildren<UiBaseAnimUtil>() is { } animation)
            {
                animation.PlayByIndex(0, state =>
                {
                    if (state == -1)
                    {
                        Destroy(root);
                    }
                });
            }
            else
            {
                // With no animation there is no callback to remove the root, so it goes at once.
                Destroy(root);
            }
        }

        top.GetComponent<MaterialAnimation>()?.PlayDirtyEffect();
    }
}
