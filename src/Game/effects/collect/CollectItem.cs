using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace LacePress.Effects.Collect;

/// <summary>
/// One flying item: from its source to its target along a quadratic Bezier curve whose control point is pushed
/// to one side by a random amount, scaled and optionally spun over the flight. UI items fly in screen space and
/// are placed in their parent's units; world items fly in world space (under the camera for world-to-UI flights).
/// </summary>
public sealed class CollectItem : Behaviour
{
    public CollectTypeItem TypeItem = CollectTypeItem.Ui;
    public CollectConfig DefaultConfig = new();
    public Image? Image;
    public MeshRenderer? MeshRenderer;

    private CollectTypeFly _currentTypeFly;
    private GameObject? _from;
    private GameObject? _to;
    private Vector3 _fromPosition;
    private Vector3 _direction = Vector3.UnitX;
    private float _randomPerpPos;
    private float _randomPerpLenght;
    private BezierData _posBezierData;
    private BezierData _rotateBezierData;
    private CollectConfig _currConfig = new();

    public bool IsPlaying { get; set; }

    public float DelayTime { get; private set; }

    public float DelayStartTime { get; private set; }

    /// <summary>The curve of the last placement: start, control and end point.</summary>
    public BezierData PositionCurve => _posBezierData;

    public void SetInfo(CollectTypeFly currentTypeFly, GameObject from, GameObject to, CollectConfig? collectConfig, NewInfo? newInfo)
    {
        ArgumentNullException.ThrowIfNull(from);
        ArgumentNullException.ThrowIfNull(to);
        _currentTypeFly = currentTypeFly;
        _from = from;
        _to = to;
        if (newInfo is not null)
        {
            if (TypeItem == CollectTypeItem.Ui && newInfo.Sprite is not null && Image.IsAlive())
            {
                Image.Sprite = newInfo.Sprite;
            }
            else if (TypeItem == CollectTypeItem.World && MeshRenderer.IsAlive())
            {
                MeshRenderer.SharedMesh = newInfo.Mesh ?? MeshRenderer.SharedMesh;
                MeshRenderer.SharedMaterial = newInfo.Material ?? MeshRenderer.SharedMaterial;
            }
        }

        _currConfig = collectConfig ?? DefaultConfig;
        CashSomeValues();
    }

    /// <summary>Draws this flight's random values and takes the start position from the source.</summary>
    public void CashSomeValues()
    {
        var random = World.Random;
        DelayTime = _currConfig.DelayTime.Draw(random);
        DelayStartTime = _currConfig.DelayStartTime.Draw(random);
        var spin = _currConfig.Rotate.Draw(random);
        _rotateBezierData = new BezierData(
            _from!.Transform.EulerAngles,
            spin * (TypeItem == CollectTypeItem.Ui ? Vector3.UnitZ : Vector3.One),
            _to!.Transform.EulerAngles);
        _randomPerpPos = _currConfig.PosPerp.Draw(random);
        _randomPerpLenght = _currConfig.LenghtPerp.Draw(random);

        // The start is always the source's, with or without a camera for the sideways direction.
        _fromPosition = PositionOf(_from);
        if (Camera.MainOf(World) is { } cam)
        {
            _direction = Side(cam.Transform, _currConfig.PathDir, random);
        }
    }

    public void SetState(float progress)
    {
        SetPosition(progress);
        SetScale(progress);
        SetRotate(progress);
    }

    public void SetPosition(float progress)
    {
        if (!_to.IsAlive())
        {
            return;
        }

        var point = CalculatePath(progress);
        if (TypeItem == CollectTypeItem.Ui)
        {
            if (Transform.Parent?.GameObject.GetComponent<RectTransform>() is { } parent
                && UiPoints.FromBottomLeft(parent, new Vector2(point.X, point.Y)) is { } local)
            {
                RectTransform.Of(GameObject).AnchoredPosition = local;
            }
        }
        else if (_currentTypeFly == CollectTypeFly.WorldToUi)
        {
            Transform.LocalPosition = point;
        }
        else
        {
            Transform.Position = point;
        }
    }

    public void SetScale(float progress)
    {
        var s = _currConfig.ScaleProgress.Evaluate(progress) * _currConfig.DefaultScale;
        Transform.LocalScale = TypeItem == CollectTypeItem.Ui ? new Vector3(s, s, 1f) : new Vector3(s);
    }

    public void SetRotate(float progress)
    {
        if (_currConfig.NeedRotate)
        {
            Transform.LocalEulerAngles = Vector3.Lerp(_rotateBezierData.StartPoint, _rotateBezierData.AddPoint, Math.Clamp(progress, 0f, 1f));
        }
    }

    /// <summary>The point at <paramref name="progress"/> on the curve to the target's current position.</summary>
    public Vector3 CalculatePath(float progress)
    {
        var target = PositionOf(_to!);
        var control = Perpendicular(_fromPosition, target);
        _posBezierData = new BezierData(_fromPosition, control, target);
        var t = Math.Clamp(_currConfig.ProgressCurve.Evaluate(progress), 0f, 1f);
        return Bezier(_fromPosition, control, target, t);
    }

    /// <summary>The control point: along the line by the drawn share, pushed sideways by the drawn share of its length.</summary>
    public Vector3 Perpendicular(Vector3 fromPoint, Vector3 targetPoint)
    {
        var d = targetPoint - fromPoint;
        var offset = TypeItem == CollectTypeItem.Ui ? new Vector3(-d.Y, d.X, 0f) : d.Length() * _direction;
        return fromPoint + (d * _randomPerpPos) + (offset * _randomPerpLenght);
    }

    public static Vector3 Bezier(Vector3 a, Vector3 b, Vector3 c, float t) => Vector3.Lerp(Vector3.Lerp(a, b, t), Vector3.Lerp(b, c, t), t);

    /// <summary>The warning for a source or target that no longer exists, or null while both do (the target is looked at first).</summary>
    public string? ObjectDestroyed() =>
        !_to.IsAlive() ? " endObject Was destroyed in animation"
        : !_from.IsAlive() ? " fromObject Was destroyed in animation"
        : null;

    private static Vector3 Side(Transform camera, CollectConfig.PathDirection direction, RandomSource random)
    {
        var right = Vector3.Transform(Vector3.UnitX, camera.Rotation);
        var up = Vector3.Transform(Vector3.UnitY, camera.Rotation);
        var forward = camera.Forward;
        Vector3 Either(Vector3 v) => random.Value > 0.5f ? -v : v;
        return direction switch
        {
            CollectConfig.PathDirection.Left => -right,
            CollectConfig.PathDirection.Right => right,
            CollectConfig.PathDirection.LeftAndRight => Either(right),
            CollectConfig.PathDirection.Up => up,
            CollectConfig.PathDirection.Down => -up,
            CollectConfig.PathDirection.UpAndDown => Either(up),
            CollectConfig.PathDirection.Forward => forward,
            CollectConfig.PathDirection.Back => -forward,
            _ => Either(forward),
        };
    }

    /// <summary>Screen pixels for UI objects, camera-local space for world-to-UI flights, world space otherwise.</summary>
    private Vector3 PositionOf(GameObject target)
    {
        if (TypeItem == CollectTypeItem.Ui && target.GetComponent<RectTransform>() is { } rect)
        {
            return new Vector3(UiPoints.Centre(rect), 0f);
        }

        var world = target.Transform.Position;
        return _currentTypeFly == CollectTypeFly.WorldToUi && Camera.MainOf(World) is { } cam
            ? Vector3.Transform(world, cam.Transform.WorldToLocalMatrix)
            : world;
    }

    /// <summary>Three points of a quadratic curve.</summary>
    public readonly record struct BezierData(Vector3 StartPoint, Vector3 AddPoint, Vector3 FinishPoint);

    /// <summary>A look for one flight: an image for UI items, a mesh and a material for world items.</summary>
    public sealed record NewInfo(Sprite? Sprite, Mesh? Mesh, Material? Material);
}
