using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using LacePress.UiFramework;

namespace LacePress.Platform;

/// <summary>
/// The desktop's stand-in for an advert: a full-screen, clearly labelled layer above every other canvas with the
/// advert's place, a countdown and a close button. While it is up it takes every pointer hit, so the game below
/// gets no input.
/// </summary>
public sealed class SimulatedAdvertOverlay : Behaviour
{
    public const int SortingOrder = short.MaxValue;
    public const string Title = "SIMULATED ADVERT";

    private DesktopPublisherSdk? _sdk;
    private GameObject? _layer;
    private Label? _kind;
    private Label? _place;
    private Label? _countdown;
    private Label? _closeCaption;

    /// <summary>The close button (for tests and the autoplay driver).</summary>
    public Button? CloseButton { get; private set; }

    public bool IsShown => _layer is not null && _layer.ActiveSelf;

    internal void Attach(DesktopPublisherSdk sdk) => _sdk = sdk;

    protected override void Awake()
    {
        var canvas = UiElements.CreateCanvas(World, "SimulatedAdvertCanvas", SortingOrder, Transform);
        _layer = canvas.GameObject;
        var panel = UiElements.Panel(canvas.Transform, "Blocker", new Color(0.08f, 0.08f, 0.1f, 0.94f)).Transform;
        UiElements.Label(panel, "Title", Title, 72, new Vector2(0f, 420f), new Vector2(1000f, 120f)).Color = new Color(1f, 0.85f, 0.2f);
        _kind = UiElements.Label(panel, "Kind", string.Empty, 48, new Vector2(0f, 280f), new Vector2(1000f, 80f));
        _place = UiElements.Label(panel, "Place", string.Empty, 36, new Vector2(0f, 190f), new Vector2(1000f, 70f));
        _countdown = UiElements.Label(panel, "Countdown", string.Empty, 96, new Vector2(0f, 0f), new Vector2(1000f, 160f));
        CloseButton = UiElements.Button<Button>(panel, "Close", "Close", new Vector2(0f, -320f), new Vector2(560f, 120f), Color.White);
        _closeCaption = CloseButton.GetComponentInChildren<Label>();
        CloseButton.OnClick.AddListener(() => _sdk?.CloseAdvert());
        _layer.SetActive(false);
    }

    protected override void LateUpdate()
    {
        var advert = _sdk?.CurrentAdvert;
        if (_layer is null)
        {
            return;
        }

        if (advert is null)
        {
            _layer.SetActive(false);
            return;
        }

        _layer.SetActive(true);
        var rewarded = advert.Kind == SimulatedAdvertKind.Rewarded;
        _kind!.Text = rewarded ? "Rewarded advert: watch to the end for the reward" : "Interstitial advert";
        _place!.Text = advert.Place;
        _countdown!.Text = Math.Ceiling(advert.Remaining).ToString(CultureInfo.InvariantCulture);
        _closeCaption!.Text = rewarded && !advert.IsWatchedToEnd ? "Close (no reward)" : "Close";
    }
}
