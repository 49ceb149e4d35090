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

    public float DelayToShowCrossOnRateUs = 2f;
    public UiBaseAnimUtil? UiAnimationComponent;
    public List<ButtonController> Stars = [];
    public Sprite? ActiveStar;
    public Sprite? NonActiveStar;
    public Image? CrossImage;
    public float CrossColorAnimationDuration = 0.5f;

    /// <summary>The game's store page (a setting).</summary>
    public string StoreLink = "";

    [Inject]
    private UiManager? _uiManager;

    public int UserRate;
    public bool IsRateButtonAvailable;

    private PanelClips? _clips;
    private bool _closing;

    private PanelClips Clips => _clips ??= new PanelClips(() => UiAnimationComponent);

    private SaveData Save => SaveData.Of(World) ?? throw new InvalidOperationException("The rate-us panel needs the saved progress.");

    public override void Init()
    {
        base.Init();
        _closing = false;
        IsRateButtonAvailable = false;
        if (CrossImage.IsAlive())
        {
            CrossImage.RaycastTarget = false;
        }

        Clips.PlayByType(AnimType.Show);
        for (var i = 0; i < Stars.Count; i++)
        {
            var star = Stars[i];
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
        UserRate = index + 1;
        for (var i = 0; i < Stars.Count; i++)
        {
            if (Stars[i].IsAlive() && Stars[i].Image is { } image)
            {
                image.Sprite = i <= index ? ActiveStar : NonActiveStar;
            }
        }

        if (index != -1 && !IsRateButtonAvailable)
        {
            IsRateButtonAvailable = true;
            Clips.PlayByIndex(RevealRateClip);
        }
    }

    /// <summary>A good rating asks for the rate-app popup and the store page; any rating counts as the answer.</summary>
    public void Rate()
    {
        if (_closing)
        {
            return;
        }

        if (UserRate > GoodRatingAbove)
        {
            TarvikSdk.Of(World).ShowRateAppPopup(0);
            ExternalPage.Open(World.Log, ExternalPage.StorePage, StoreLink);
        }

        Save.RateUsPressed = true;
        Close();
    }

    /// <summary>Saves the answer and leaves with the Hide clip; taps while leaving do nothing.</summary>
    public void Close()
    {
        if (_closing)
        {
            return;
        }

        _closing = true;
        Save.RateUsPressed = true;
        Clips.PlayByType(AnimType.Hide, PanelClips.OnEnd(() => _uiManager?.HidePanel(GameScenes.RateUs)));
    }

    // The cross waits, fades in to opaque white, and takes touches once the fade is over.
    private IEnumerator RevealCross()
    {
        yield return new WaitForSecondsRealtime(DelayToShowCrossOnRateUs);
        if (!CrossImage.IsAlive())
        {
            yield break;
        }

        var cross = CrossImage;
        World.GetSystem<TweenSystem>().To(() => cross.Color, c => cross.Color = c, Color.White, CrossColorAnimationDuration)
            .SetTarget(cross).SetUpdate(unscaled: true).OnComplete(() =>
            {
                if (cross.IsAlive())
                {
                    cross.RaycastTarget = true;
                }
            });
    }
}
