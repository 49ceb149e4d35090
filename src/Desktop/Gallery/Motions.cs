using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace LacePress.Desktop.Gallery;

/// <summary>Turns its object at a steady rate (degrees per second about each local axis).</summary>
internal sealed class Spinner : Behaviour
{
    public Vector3 DegreesPerSecond { get; set; } = new(0f, 30f, 0f);

    protected override void Update() => Transform.Rotate(DegreesPerSecond * World.Time.DeltaTime);
}

/// <summary>Floats its object up and down around where it started.</summary>
internal sealed class Bobber : Behaviour
{
    private Vector3 _origin;

    public float Height { get; set; } = 0.15f;

    public float Speed { get; set; } = 1.5f;

    public float Phase { get; set; }

    protected override void Start() => _origin = Transform.LocalPosition;

    protected override void Update() =>
        Transform.LocalPosition = _origin + new Vector3(0f, MathF.Sin((World.Time.Time * Speed) + Phase) * Height, 0f);
}

/// <summary>Bends a chain of bones back and forth like a waving stalk: every bone leans a little more than its parent.</summary>
internal sealed class Bender : Behaviour
{
    public Transform[] Bones { get; set; } = [];

    public float Degrees { get; set; } = 13f;

    public float Speed { get; set; } = 1.7f;

    protected override void Update()
    {
        var t = World.Time.Time * Speed;
        for (var i = 1; i < Bones.Length; i++)
        {
            var lean = MathF.Sin(t + (i * 0.35f)) * Degrees;
            var twist = MathF.Cos((t * 0.6f) + (i * 0.5f)) * Degrees * 0.5f;
            Bones[i].LocalRotation = Mathf.Euler(twist, 0f, lean);
        }
    }
}
