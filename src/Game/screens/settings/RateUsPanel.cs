using System.Collections;
using Engine.Core;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Routines;
using Engine.Tweening;
using Engine.UI;
using LacePress.Device;
using LacePress.Persistence;
using LacePress.Platform;
using LacePress.UiFramework;
using LacePress.UiFramework.Panels;

namespace LacePress.Screens.Settings;

/// <summary>
/// The rate-us overlay (panel "RateUs"): one to five stars, a Rate button revealed by the first star, and a close
/// cross that becomes usable after a delay. Any answer saves <see cref="SaveData.RateUsPressed"/>, which also lets
/// interstitials and the banner through; a rating above three sends the player to the store page.
/// </summary>
public sealed class RateUsPanel : UiPanelBase
{
    public const int RevealRateClip = 2;

    /// <summary>Ratings above this one send the player to the store page.</summary>
    public const int GoodRatingAbove = 3;

    public float delayToShowCrossOnRateUs = 2f;
    public UiBaseAnimUtil? uiAnimationComponent;
    public List<ButtonController> stars = [];
    public Sprite? activeStar;
    public Sprite? nonActiveStar;
    public Image? crossImage;
    public float crossColorAnimationDuration = 0.5f;

    /// <summary>The game's store page (a setting).</summary>
    public string _storeLink = "";

    [Inject]
    public UiManager? uiManager;

    public int userRate;
    public bool isRateButtonAvailable;

    private PanelClips? clips;
    private bool closing;

    private PanelClips Clips => clips ??= new PanelClips(() => uiAnimationComponent);

    private SaveData Save => SaveData.Of(World) ?? throw new InvalidOperationException("The rate-us panel needs the saved progress.");

    public override void Init()
    {
        base.Init();
        closing = false;
        isRateButtonAvailable = false;
        if (crossImage.IsAlive())
        {
            crossImage.RaycastTarget = false;
        }

        Clips.PlayByType(AnimType.Show);
        for (var i = 0; i < stars.Count; i++)
        {
            var star = stars[i];
            var index = i;
            var shake = star.GetComponent<ButtonShake>();
            star.SetButtonLogic(() =>
            {
                VibroManager.Of(World).Impact(ImpactFeedback.Medium);
                shake?.Shake();
                SetStars(index);
            });
        }

        SetStars(-1);
        StartRoutine(RevealCross());
    }

    /// <summary>True while a clip of the panel plays.</summary>
    public override bool IsInAnimation() => Clips.IsPlaying;

    /// <summary>Rates <paramref name="index"/> + 1 and fills the stars up to it; the first real rating reveals the Rate button.</summary>
    public void SetStars(int index)
    {
        userRate = index + 1;
        for (var i = 0; i < stars.Count; i++)
        {
            if (stars[i].IsAlive() && stars[i].Image is { } image)
            {
                image.Sprite = i <= index ? activeStar : nonActiveStar;
            }
        }

        if (index != -1 && !isRateButtonAvailable)
        {
            isRateButtonAvailable = true;
            Clips.PlayByIndex(RevealRateClip);
        }
    }

    /// <summary>A good rating asks for the rate-app popup and the store page; any rating counts as the answer.</summary>
    public void Rate()
    {
        if (closing)
        {
            return;
        }

        if (userRate > GoodRatingAbove)
        {
            TarvikSdk.Of(World).ShowRateAppPopup(0);
            ExternalPage.Open(World.Log, ExternalPage.StorePage, _storeLink);
        }

        Save.RateUsPressed = true;
        Close();
    }

    /// <summary>Saves the answer and leaves with the Hide clip; taps while leaving do nothing.</summary>
    public void Close()
    {
        if (closing)
        {
            return;
        }

        closing = true;
        Save.RateUsPressed = true;
        Clips.PlayByType(AnimType.Hide, PanelClips.OnEnd(() => uiManager?.HidePanel(GameScenes.RateUs)));
    }

    // The cross waits, fades in to opaque white, and takes touches from then on.
    private IEnumerator RevealCross()
    {
        yield return new WaitForSecondsRealtime(delayToShowCrossOnRateUs);
        if (!crossImage.IsAlive())
        {
            yield break;
        }

        var cross = crossImage;
        World.GetSystem<TweenSystem>().To(() => cross.Color, c => cross.Color = c, Color.White, crossColorAnimationDuration)
            .SetTarget(cross).SetUpdate(unscaled: true);
        cross.RaycastTarget = true;
    }
}
