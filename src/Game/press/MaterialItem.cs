using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweening;
using LacePress.Content.Catalogues;
using LacePress.Device;

namespace LacePress.Press;

/// <summary>
/// A fabric piece on the press table: lies in its pile (blocked while another piece lies on it), grows when it is
/// picked up, flies back to its pile, and is squashed under the press and springs back.
/// </summary>
public sealed class MaterialItem : Behaviour
{
    private const float PickTime = 0.3f;
    private const float ColliderHeight = 0.15f;

    public Vector3 scale = Vector3.One;
    public float minPressScaleY = 0.1f;
    public float timeMainModePress = 0.35f;
    public float timeDynamicClickModePress = 0.4f;
    public float timeMainModePressReturn = 0.15f;
    public float timeDynamicClickModePressReturn = 0.15f;
    public BoxCollider? boxCollider;
    public BoxCollider? boxTrigger;
    public Vector3 startPosition;
    public Material? material;
    public Vector3 defaultScale;
    public int IndexQueue;
    public Vector3 startLocalPickPosition;
    public Vector3 startLocalPickScale;
    public Vector3 startPickPosition;

    private MaterialInfo? materialInfo;
    private bool isBlockTake;
    private MaterialItem? prevMaterialItem;
    private Tween? seq;

    public MaterialInfo? MaterialInfo => materialInfo;

    public bool IsBlockTake => isBlockTake;

    /// <summary>The piece is held or in the zone.</summary>
    public bool IsUse { get; private set; }

    /// <summary>The piece is squashed.</summary>
    public bool IsPressDown { get; private set; }

    /// <summary>The height of a stacked piece.</summary>
    public float EndScaleY => defaultScale.Y * scale.Y;

    /// <summary>The piece directly below in the same pile, if any.</summary>
    public MaterialItem? PrevMaterialItem => prevMaterialItem;

    public void Init(MaterialInfo materialInfo, MaterialItem? prevMaterialItem)
    {
        ArgumentNullException.ThrowIfNull(materialInfo);
        if (prevMaterialItem is not null)
        {
            this.prevMaterialItem = prevMaterialItem;
            prevMaterialItem.isBlockTake = true;
        }

        this.materialInfo = materialInfo;
        foreach (var box in GameObject.GetComponents<BoxCollider>())
        {
            if (box.IsTrigger)
            {
                boxTrigger ??= box;
            }
            else
            {
                boxCollider ??= box;
            }
        }

        if (boxTrigger is not null)
        {
            boxTrigger.Enabled = false;
        }

        startPosition = Transform.Position;
        if (boxCollider is not null)
        {
            boxCollider.Size = new Vector3(1f, ColliderHeight / Transform.LocalScale.Y, 1f);
        }

        if (GetComponentInChildren<Renderer>(true) is { SharedMaterial: { } shared } renderer)
        {
            material = new Material(shared);
            renderer.SharedMaterial = material;
            material.SetColor(Material.ColorProperty, materialInfo.MainColor);
            material.SetColor(Material.ShadowColorProperty, materialInfo.ShadowColor);
        }

        GameObject.Name = materialInfo.Name;
        defaultScale = Transform.LocalScale;
    }

    /// <summary>Switches to the trigger collider so that the drag ray passes through the piece.</summary>
    public void TriggerOn() => SetColliders(trigger: true);

    public void TriggerOff() => SetColliders(trigger: false);

    /// <summary>Grows the piece to its held size and marks it used.</summary>
    public void CatchUp()
    {
        seq = Transform.TweenScale(defaultScale * scale, PickTime);
        IsUse = true;
    }

    /// <summary>Flies the piece back to its pile; there it is free again and blocks the piece below once more.</summary>
    public void ResetPosition()
    {
        seq?.Kill();
        var tweens = World.GetSystem<TweenSystem>();
        seq = tweens.CreateSequence().SetTarget(this)
            .Join(Transform.TweenMove(startPosition, PickTime))
            .Join(Transform.TweenScale(defaultScale, PickTime))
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
        if (prevMaterialItem is not null)
        {
            prevMaterialItem.isBlockTake = isEnable;
        }
    }

    /// <summary>Records the landed pose that the squash starts from.</summary>
    public void InitPickMaterial()
    {
        startPickPosition = Transform.Position;
        startLocalPickPosition = Transform.LocalPosition;
        startLocalPickScale = defaultScale * scale;
    }

    /// <summary>Squashes the piece: it drops by half its height plus the height lost below it, so the stack stays closed.</summary>
    public void PressDown()
    {
        var s = startLocalPickScale.Y;
        var d = PressFlags.IsDynamicClick(World) ? timeDynamicClickModePress : timeMainModePress;
        IsPressDown = true;
        seq?.Kill();
        var drop = (s * 0.5f) + ((s - minPressScaleY) * IndexQueue);
        var current = Transform.LocalScale;
        seq = World.GetSystem<TweenSystem>().CreateSequence().SetTarget(this)
            .Join(Transform.TweenLocalMove(startLocalPickPosition with { Y = startLocalPickPosition.Y - drop }, d))
            .Join(Transform.TweenScaleY(minPressScaleY, d))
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

        seq?.Kill();
        IsPressDown = false;
        var r = PressFlags.IsDynamicClick(World) ? timeDynamicClickModePressReturn : timeMainModePressReturn;
        seq = World.GetSystem<TweenSystem>().CreateSequence().SetTarget(this)
            .Join(Transform.TweenLocalMove(startLocalPickPosition, r))
            .Join(Transform.TweenScaleY(startLocalPickScale.Y, r))
            .Join(Transform.TweenScaleX(startLocalPickScale.X, 2f * r))
            .Join(Transform.TweenScaleZ(startLocalPickScale.Z, 2f * r));
    }

    private void SetColliders(bool trigger)
    {
        if (boxTrigger is not null)
        {
            boxTrigger.Enabled = trigger;
        }

        if (boxCollider is not null)
        {
            boxCollider.Enabled = !trigger;
        }
    }
}
