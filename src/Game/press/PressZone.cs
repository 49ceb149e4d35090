using System.Numerics;
using Engine.Core;
using Engine.Injection;
using Engine.Rendering;
using Engine.Tweening;
using LacePress.Ads;
using LacePress.Content.Sound;
using LacePress.Device;
using LacePress.Levels;
using LacePress.Sound;

namespace LacePress.Press;

/// <summary>
/// The spot under the press where pieces are stacked: flies each piece onto the top of the stack, lets the top piece
/// be taken back, checks a full stack against the level's combination and squashes the stack in the finale.
/// </summary>
public sealed class PressZone : Behaviour
{
    private const float FlightTime = 0.2f;

    public Renderer? HintRenderer;
    public List<GameObject> ListMaterials = [];
    public List<MaterialItem> ListMaterialItems = [];
    public Vector3 PositionMagnitudePress;
    public Vector3 PositionCatchUp;

    private readonly List<Tween> _activeTweens = [];
    private readonly Dictionary<MaterialItem, Tween> _flights = [];
    private LevelInfo? _levelInfo;
    private int _countCompletes;

    [Inject]
    private readonly PressSignals _signals = null!;

    /// <summary>The stack matched the combination; set once per level.</summary>
    public bool IsComplete { get; private set; }

    public int CountMaterials => ListMaterials.Count;

    public int Count => ListMaterials.Count;

    /// <summary>Landings since the zone was created; never lowered.</summary>
    public int CountCompletes => _countCompletes;

    private int ComboCount => _levelInfo?.ComboMaterialsInfo.Count ?? 0;

    public void Init(LevelInfo levelInfo)
    {
        this._levelInfo = levelInfo;
        _activeTweens.Clear();
    }

    /// <summary>Flies a piece onto the stack; <paramref name="callback"/> gets the answer when the landing completes a full stack.</summary>
    public void Magnitude(GameObject target, Action<bool>? callback)
    {
        ArgumentNullException.ThrowIfNull(target);
        var p = Transform.Position;
        var h = ListMaterials.Count == 0 ? p.Y + PositionMagnitudePress.Y : LastHeightMaterial();
        TarvikAdsManager.Of(World).LaunchInterstitialClickMaterial();
        var item = target.GetComponent<MaterialItem>() ?? throw new ArgumentException("The piece has no MaterialItem.", nameof(target));
        var flight = target.Transform.TweenMove(new Vector3(p.X + PositionMagnitudePress.X, h, p.Z + PositionMagnitudePress.Z), FlightTime);
        _activeTweens.Add(flight);
        _flights[item] = flight;
        ListMaterials.Add(target);
        ListMaterialItems.Add(item);
        item.IndexQueue = ListMaterials.Count - 1;
        flight.OnComplete(() => Landed(item, flight, callback));
    }

    /// <summary>Takes the top piece back to its pile; nothing once the stack is complete or when it is empty.</summary>
    public MaterialItem? RevertMaterial()
    {
        if (IsComplete)
        {
            return null;
        }

        TarvikAdsManager.Of(World).LaunchInterstitialClickMaterial();
        if (ListMaterials.Count == 0)
        {
            return null;
        }

        VibroManager.Of(World).Impact(ImpactFeedback.Light);
        var top = ListMaterialItems[^1];

        // A piece taken back while still flying in never lands.
        if (_flights.Remove(top, out var flight))
        {
            flight.Kill();
        }

        top.ResetPosition();
        _signals.Zone.RaiseReturnMaterial(top);
        ListMaterials.RemoveAt(ListMaterials.Count - 1);
        ListMaterialItems.RemoveAt(ListMaterialItems.Count - 1);
        return top;
    }

    /// <summary>Whether <paramref name="piece"/> is the kind the combination asks for next.</summary>
    public bool IsRuleCombo(MaterialItem? piece)
    {
        if (piece is null || _levelInfo is null || ListMaterials.Count >= ComboCount)
        {
            return false;
        }

        return piece.GameObject.Name == _levelInfo.ComboMaterialsInfo.GetComplexMaterialInformationToIndex(ListMaterials.Count).Name;
    }

    /// <summary>Compares the stack, bottom first, with the start of the combination; a mismatch is reported.</summary>
    public bool IsCheckCombo()
    {
        for (var i = 0; i < ListMaterials.Count; i++)
        {
            // A stack longer than the combination cannot match it.
            if (_levelInfo is null || i >= ComboCount
                || ListMaterials[i].Name != _levelInfo.ComboMaterialsInfo.GetComplexMaterialInformationToIndex(i).Name)
            {
                _signals.Zone.RaiseFailedComboMaterials();
                GameSound.Of(World).Play(SoundNames.Nope);
                return false;
            }
        }

        return true;
    }

    /// <summary>World height where the next piece lands (the hover height over an empty zone).</summary>
    public float LastHeightMaterial()
    {
        var y = Transform.Position.Y;
        if (ListMaterialItems.Count == 0)
        {
            return y + PositionCatchUp.Y;
        }

        return y + PositionMagnitudePress.Y + (ListMaterialItems[0].EndScaleY * ListMaterialItems.Count);
    }

    /// <summary>World height of the top piece once squashed: where the press head stops.</summary>
    public float LastPressHeightMaterial()
    {
        if (LastItem() is not { } top)
        {
            return Transform.Position.Y;
        }

        var s = top.StartLocalPickScale.Y;
        return top.StartPickPosition.Y - ((s * 0.5f) + ((s - top.MinPressScaleY) * top.IndexQueue));
    }

    public MaterialItem? LastItem() => ListMaterialItems.Count > 0 ? ListMaterialItems[^1] : null;

    public GameObject? LastPressMaterial() => ListMaterials.Count > 0 ? ListMaterials[^1] : null;

    public void AnimationPressMaterials()
    {
        foreach (var item in ListMaterialItems)
        {
            item.PressDown();
        }
    }

    public void ReturnAnimationPressMaterials()
    {
        foreach (var item in ListMaterialItems)
        {
            item.ReturnPressDown();
        }
    }

    public void ClearList()
    {
        ListMaterials.Clear();
        ListMaterialItems.Clear();
    }

    public bool ActiveTweens() => _activeTweens.Exists(static t => t.IsPlaying);

    public void SetHintState(bool state)
    {
        if (HintRenderer.IsAlive())
        {
            HintRenderer.Enabled = state;
        }
    }

    protected override void Start()
    {
        if (PressFlags.IsDynamicClick(World))
        {
            _signals.Dynamic.OnProgressPressFailed += ReturnAnimationPressMaterials;
        }
    }

    // Removed whatever the flag says now: it may have changed since the zone subscribed.
    protected override void OnDestroy() => _signals.Dynamic.OnProgressPressFailed -= ReturnAnimationPressMaterials;

    private void Landed(MaterialItem item, Tween flight, Action<bool>? callback)
    {
        if (_flights.TryGetValue(item, out var current) && current == flight)
        {
            _flights.Remove(item);
        }

        _countCompletes++;
        item.BlocPrevMaterialInfo(false);
        _signals.Zone.RaisePutMaterial(item);
        GameSound.Of(World).Play(SoundNames.PieceDrop);
        if (ListMaterials.Count < ComboCount || _countCompletes < ListMaterials.Count)
        {
            return;
        }

        var matched = IsCheckCombo();
        if (matched)
        {
            if (ActiveTweens())
            {
                return;
            }

            IsComplete = true;
            foreach (var stacked in ListMaterialItems)
            {
                stacked.InitPickMaterial();
            }

            _signals.Zone.RaiseComplete([.. ListMaterialItems]);
        }

        callback?.Invoke(matched);
    }
}
