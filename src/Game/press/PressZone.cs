using System.Numerics;
using Engine.Core;
using Engine.Injection;
using Engine.Rendering;
using Engine.Tweening;
using LacePress.Ads;
using LacePress.Device;
using LacePress.Levels;

namespace LacePress.Press;

/// <summary>
/// The spot under the press where pieces are stacked: flies each piece onto the top of the stack, lets the top piece
/// be taken back, checks a full stack against the level's combination and squashes the stack in the finale.
/// </summary>
public sealed class PressZone : Behaviour
{
    private const float FlightTime = 0.2f;

    public Renderer? hintRenderer;
    public List<GameObject> listMaterials = [];
    public List<MaterialItem> listMaterialItems = [];
    public Vector3 positionMagnitudePress;
    public Vector3 positionCatchUp;

    private readonly List<Tween> activeTweens = [];
    private readonly Dictionary<MaterialItem, Tween> flights = [];
    private LevelInfo? levelInfo;
    private int countCompletes;

    [Inject]
    private readonly PressSignals _signals = null!;

    /// <summary>The stack matched the combination; set once per level.</summary>
    public bool IsComplete { get; private set; }

    public int CountMaterials => listMaterials.Count;

    public int Count => listMaterials.Count;

    /// <summary>Landings since the zone was created; never lowered.</summary>
    public int CountCompletes => countCompletes;

    private int ComboCount => levelInfo?.ComboMaterialsInfo.Count ?? 0;

    public void Init(LevelInfo levelInfo)
    {
        this.levelInfo = levelInfo;
        activeTweens.Clear();
    }

    /// <summary>Flies a piece onto the stack; <paramref name="callback"/> gets the answer when the landing completes a full stack.</summary>
    public void Magnitude(GameObject target, Action<bool>? callback)
    {
        ArgumentNullException.ThrowIfNull(target);
        var p = Transform.Position;
        var h = listMaterials.Count == 0 ? p.Y + positionMagnitudePress.Y : LastHeightMaterial();
        TarvikAdsManager.Of(World).LaunchInterstitialClickMaterial();
        var item = target.GetComponent<MaterialItem>() ?? throw new ArgumentException("The piece has no MaterialItem.", nameof(target));
        var flight = target.Transform.TweenMove(new Vector3(p.X + positionMagnitudePress.X, h, p.Z + positionMagnitudePress.Z), FlightTime);
        activeTweens.Add(flight);
        flights[item] = flight;
        listMaterials.Add(target);
        listMaterialItems.Add(item);
        item.IndexQueue = listMaterials.Count - 1;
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
        if (listMaterials.Count == 0)
        {
            return null;
        }

        VibroManager.Of(World).Impact(ImpactFeedback.Light);
        var top = listMaterialItems[^1];

        // A piece taken back while still flying in never lands.
        if (flights.Remove(top, out var flight))
        {
            flight.Kill();
        }

        top.ResetPosition();
        _signals.Zone.RaiseReturnMaterial(top);
        listMaterials.RemoveAt(listMaterials.Count - 1);
        listMaterialItems.RemoveAt(listMaterialItems.Count - 1);
        return top;
    }

    /// <summary>Whether <paramref name="piece"/> is the kind the combination asks for next.</summary>
    public bool IsRuleCombo(MaterialItem? piece)
    {
        if (piece is null || levelInfo is null || listMaterials.Count >= ComboCount)
        {
            return false;
        }

        return piece.GameObject.Name == levelInfo.ComboMaterialsInfo.GetComplexMaterialInformationToIndex(listMaterials.Count).Name;
    }

    /// <summary>Compares the stack, bottom first, with the start of the combination; a mismatch is reported.</summary>
    public bool IsCheckCombo()
    {
        for (var i = 0; i < listMaterials.Count; i++)
        {
            // A stack longer than the combination cannot match it.
            if (levelInfo is null || i >= ComboCount
                || listMaterials[i].Name != levelInfo.ComboMaterialsInfo.GetComplexMaterialInformationToIndex(i).Name)
            {
                _signals.Zone.RaiseFaildComboMaterials();
                return false;
            }
        }

        return true;
    }

    /// <summary>World height where the next piece lands (the hover height over an empty zone).</summary>
    public float LastHeightMaterial()
    {
        var y = Transform.Position.Y;
        if (listMaterialItems.Count == 0)
        {
            return y + positionCatchUp.Y;
        }

        return y + positionMagnitudePress.Y + (listMaterialItems[0].EndScaleY * listMaterialItems.Count);
    }

    /// <summary>World height of the top piece once squashed: where the press head stops.</summary>
    public float LastPressHeightMaterial()
    {
        if (LastItem() is not { } top)
        {
            return Transform.Position.Y;
        }

        var s = top.startLocalPickScale.Y;
        return top.startPickPosition.Y - ((s * 0.5f) + ((s - top.minPressScaleY) * top.IndexQueue));
    }

    public MaterialItem? LastItem() => listMaterialItems.Count > 0 ? listMaterialItems[^1] : null;

    public GameObject? LastPressMaterial() => listMaterials.Count > 0 ? listMaterials[^1] : null;

    public void AnimationPressMaterials()
    {
        foreach (var item in listMaterialItems)
        {
            item.PressDown();
        }
    }

    public void ReturnAnimationPressMaterials()
    {
        foreach (var item in listMaterialItems)
        {
            item.ReturnPressDown();
        }
    }

    public void ClearList()
    {
        listMaterials.Clear();
        listMaterialItems.Clear();
    }

    public bool ActiveTweens() => activeTweens.Exists(static t => t.IsPlaying);

    public void SetHintState(bool state)
    {
        if (hintRenderer.IsAlive())
        {
            hintRenderer.Enabled = state;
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
        if (flights.TryGetValue(item, out var current) && current == flight)
        {
            flights.Remove(item);
        }

        countCompletes++;
        item.BlocPrevMaterialInfo(false);
        _signals.Zone.RaisePutMaterial(item);
        if (listMaterials.Count < ComboCount || countCompletes < listMaterials.Count)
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
            foreach (var stacked in listMaterialItems)
            {
                stacked.InitPickMaterial();
            }

            _signals.Zone.RaiseComplete([.. listMaterialItems]);
        }

        callback?.Invoke(matched);
    }
}
