using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace LacePress.Press.Mannequin;

/// <summary>Turns a stage object about its vertical axis with the pointer's horizontal movement while it is held.</summary>
internal static class DragTurn
{
    public static void Turn(Transform target, InputState input, float speed) =>
        target.Rotate(new Vector3(0f, -(input.GetAxis("Mouse X") * speed), 0f));
}
