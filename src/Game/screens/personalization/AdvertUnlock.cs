using System.Collections;
using Engine.Core;
using Engine.Routines;
using LacePress.Platform;

namespace LacePress.Screens.Personalization;

/// <summary>
/// Asks for the rewarded advert of a place on a press of a locked element: shows it when one is available,
/// otherwise shows the loading look and polls once per frame until one is, then the element is ready again.
/// </summary>
internal sealed class AdvertUnlock(Behaviour owner, string place)
{
    private Routine? _waiting;

    public bool IsWaiting => _waiting is { IsRunning: true };

    /// <summary>Shows the advert, or waits for one; <paramref name="onWatched"/> runs when an advert was watched to the end.</summary>
    public void Ask(Action onWatched, Action setLoading, Action setLoaded)
    {
        var sdk = TarvikSdk.Of(owner.World);
        if (sdk.IsRewardedAvailable(place))
        {
            sdk.ShowRewarded(place, watched =>
            {
                if (!watched || !owner.IsAlive())
                {
                    return;
                }

                try
                {
                    onWatched();
                }
                catch (Exception e) when (e is not OutOfMemoryException)
                {
                    owner.World.Log.Warning(e.Message);
                }
            });
            return;
        }

        setLoading();
        if (!IsWaiting && owner.GameObject.ActiveInHierarchy)
        {
            _waiting = owner.StartRoutine(WaitForAdvert(setLoaded));
        }
    }

    private IEnumerator WaitForAdvert(Action setLoaded)
    {
        var sdk = TarvikSdk.Of(owner.World);
        while (!sdk.IsRewardedAvailable(place))
        {
            yield return null;
        }

        _waiting = null;
        setLoaded();
    }
}
