using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweening;
using LacePress.Content.Catalogues;
using LacePress.Content.Sound;
using LacePress.Device;
using LacePress.Sound;

namespace LacePress.Press;

/// <summary>
/// A fabric piece on the press table: lies in its pile (blocked while another piece lies on it), grows when it is
/// picked up, flies back to its pile, and is squashed under the press and springs back.
/// </summary>
public sealed class MaterialItem : Behaviour
{
    private const float PickTime = 0.3f;
    private const float ColliderHeight = 0.15f;

    public Vector3 Scale = Vector3.One;
    public float MinPressScaleY = 0.1f;
    public float TimeMainModePress = 0.35f;
    public float TimeDynamicClickModePress = 0.4f;
    public float TimeMainModePressReturn = 0.15f;
    public float TimeDynamicClickModePressReturn = 0.15f;
    public BoxCollider? BoxCollider;
    public BoxCollider? BoxTrigger;
    public Vector3 StartPosition;
    public Material? Material;
    public Vector3 DefaultScale;
    public int IndexQueue;
    public Vector3 StartLocalPickPosition;
    public Vector3 StartLocalPickScale;
    public Vector3 StartPickPosition;

    private MaterialInfo? _materialInfo;
    private bool _isBlockTake;
    private MaterialItem? _prevMaterialItem;
    private Tween? _seq;

    public MaterialInfo? MaterialInfo => _materialInfo;

    public bool IsBlockTake => _isBlockTake;

    /// <summary>The piece is held or in the zone.</summary>
    public bool IsUse { get; private set; }

    /// <summary>The piece is squashed.</summary>
    public bool IsPressDown { get; private set; }

    /// <summary>The height of a stacked piece.</summary>
    public float EndScaleY => DefaultScale.Y * Scale.Y;

    /// <summary>The piece directly below in the same pile, if any.</summary>
    public MaterialItem? PrevMaterialItem => _prevMaterialItem;

    public void Init(MaterialInfo materialInfo, MaterialItem? prevMaterialItem)
    {
        ArgumentNullException.ThrowIfNull(materialInfo);
        if (prevMaterialItem is not null)
        {
            this._prevMaterialItem = prevMaterialItem;
            prevMaterialItem._isBlockTake = true;
        }

        this._materialInfo = materialInfo;
        foreach (var box in GameObject.GetComponents<BoxCollider>())
        {
            if (box.IsTrigger)
            {
                BoxTrigger ??= box;
            }
            else
            {
                BoxCollider ??= box;
            }
        }

        if (BoxTrigger is not null)
        {
            BoxTrigger.Enabled = false;
        }

        StartPosition = Transform.Position;
        if (BoxCollider is not null)
        {
            BoxCollider.Size = new Vector3(1f, ColliderHeight / Transform.LocalScale.Y, 1f);
        }

        if (GetComponentInChildren<Renderer>(true) is { SharedMaterial: { } shared } renderer)
        {
            Material = new Material(shared);
            renderer.SharedMaterial = Material;
            Material.SetColor(Material.ColorProperty, materialInfo.MainColor);
            Material.SetColor(Material.ShadowColorProperty, materialInfo.ShadowColor);
        }

        GameObject.Name = materialInfo.Name;
        DefaultScale = Transform.LocalScale;
    }

    /// <summary>Switches to the trigger collider so that the drag ray passes through the piece.</summary>
    public void TriggerOn() => SetColliders(trigger: true);

    public void TriggerOff() => SetColliders(trigger: false);

    /// <summary>Grows the piece to its held size and marks it used.</summary>
    public void CatchUp()
    {
        _seq = Transform.TweenScale(DefaultScale * Scale, PickTime);
        IsUse = true;
    }

    /// <summary>Flies the piece back to its pile; there it is free again and blocks the piece below once more.</summary>
    public void ResetPosition()
    {
        _seq?.Kill();
        GameSound.Of(World).Play(SoundNames.PieceHome);
        var tweens = World.GetSystem<TweenSystem>();
        _seq = tweens.CreateSequence().SetTarget(this)
            .Join(Transform.TweenMove(StartPosition, PickTime))
            .Join(Transform.TweenScale(DefaultScale, PickTime))
            .OnComplete(() =>
            {
                VibroManager.Of(World).Impact(ImpactFeedback.Medium);
                TriggerOff();
                IsUse = false;
                BlocPrevMaterialInfo(true);
            });
    }

    public void BlocPrevMaterialInfo(bool isEnable)
    {
        if (_prevMaterialItem is not null)
        {
            _prevMaterialItem._isBlockTake = isEnable;
        }
    }

    /// <summary>Records the landed pose that the squash starts from.</summary>
    public void InitPickMaterial()
    {
        StartPickPosition = Transform.Position;
        StartLocalPickPosition = Transform.LocalPosition;
        StartLocalPickScale = DefaultScale * Scale;
    }

    /// <summary>Squashes the piece: it drops by half its height plus the height lost below it, so the stack stays closed.</summary>
    public void PressDown()
    {
        var s = StartLocalPickScale.Y;
        var d = PressFlags.IsDynamicClick(World) ? TimeDynamicClickModePress : TimeMainModePress;
        IsPressDown = true;
        _seq?.Kill();
        var drop = (s * 0.5f) + ((s - MinPressScaleY) * IndexQueue);
        var current = Transform.LocalScale;
        _seq = World.GetSystem<TweenSystem>().CreateSequence().SetTarget(this)
            .Join(Transform.TweenLocalMove(StartLocalPickPosition with { Y = StartLocalPickPosition.Y - drop }, d))
            .Join(Transform.TweenScaleY(MinPressScaleY, d))
            .Join(Transform.TweenScaleX(current.X, 2f * d))
            .Join(Transform.TweenScaleZ(current.Z, 2f * d));
    }

    /// <summary>Springs a squashed piece back to its landed pose.</summary>
    public void ReturnPressDown()
    {
        if (!IsPressDown)
        {
            return;
        }

        _seq?.Kill();
        IsPressDown = false;
        var r = PressFlags.IsDynamicClick(World) ? TimeDynamicClickModePressReturn : TimeMainModePressReturn;
        _seq = World.GetSystem<TweenSystem>().CreateSequence().SetTarget(this)
            .Join(Transform.TweenLocalMove(StartLocalPickPosition, r))
            .Join(Transform.TweenScaleY(StartLocalPickScale.Y, r))
            .Join(Transform.TweenScaleX(StartLocalPickScale.X, 2f * r))
            .Join(Transform.TweenScaleZ(StartLocalPickScale.Z, 2f * r));
    }

    private void SetColliders(bool trigger)
    {
        if (BoxTrigger is not null)
        {
            BoxTrigger.Enabled = trigger;
        }

        if (BoxCollider is not null)
        {
            BoxCollider.Enabled = !trigger;
        }
    }
}
