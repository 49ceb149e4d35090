/*
 * Tells the overlay whether closing early forfeits a reward.
 */
namespace LacePress.Platform;

public enum SimulatedAdvertKind
{
    Interstitial,
    Rewarded,
}
