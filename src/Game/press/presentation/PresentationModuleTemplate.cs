using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace LacePress.Press.Presentation;

/// <summary>Builds the presentation stage's module template at its station: the spot where the girl stands, facing the camera.</summary>
public static class PresentationModuleTemplate
{
    public const string ContentGirlName = "ContentGirl";

    public static PresentationModule Build(World world, Vector3 station)
    {
        ArgumentNullException.ThrowIfNull(world);
        var root = world.CreateTemplate(nameof(PresentationModule));
        root.Transform.LocalPosition = station;
        var module = root.AddComponent<PresentationModule>();
        var spot = world.CreateObject(ContentGirlName, root.Transform);
        spot.Transform.LocalRotation = Mathf.Euler(0f, 180f, 0f);
        module.ContentGirl = spot;
        return module;
    }
}
