/*
 * Builds the button of the held press as a rig with a fixed base and a separate button object that
 * carries the trigger and the moving cap. The DynamicClickPress on the rig is wired to the press
 * head, the zone and the cap, and is returned to the caller. The rig is left inactive, so nothing
 * shows until other code activates it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace LacePress.Press;

/// <summary>The held press's button rig: a big round 3D button that slides in when the stack is complete.</summary>
internal static class PressButtonParts
{
    /// <summary>
    /// Local heights of the cap, released and pressed; the cap travels 0.06 between them.
    /// </summary>
    private const float CapUp = 0.1f;
    private const float CapDown = 0.04f;

    public static DynamicClickPress Build(World world, Transform root, PressSetArt art, PressZone zone, GameObject head)
    {
        var rig = world.CreateObject("PressButton", root);
        rig.Transform.LocalPosition = PressLayout.ButtonPosition;
        rig.SetActive(false);
        PressSetArt.Visual(world, rig.Transform, "Base", PressSetArt.Cylinder("ButtonBase", 0.42f, 0.08f, 0.03f), art.Frame, Vector3.Zero);

        var buttonObject = world.CreateObject("Button", rig.Transform);
        buttonObject.Layer = PressLayers.Press;
        buttonObject.AddComponent<DynamicPressButton>();
        var trigger = buttonObject.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        // Half the box height, so the trigger spans y = 0 to 0.3 and encloses both cap positions.
        trigger.Center = new Vector3(0f, 0.15f, 0f);
        trigger.Size = new Vector3(0.8f, 0.3f, 0.8f);
        var cap = PressSetArt.Visual(world, buttonObject.Transform, "Cap", PressSetArt.Cylinder("ButtonCap", 0.33f, 0.09f, 0.04f), art.Accent, new Vector3(0f, CapUp, 0f));

        var press = rig.AddComponent<DynamicClickPress>();
        press.Press = head;
        press.PressZone = zone;
        press.ButtonPressed = cap;
        press.PressedYOn = CapDown;
        press.PressedYOff = CapUp;
        press.InactionTarget = buttonObject;
        press.Speed = 0.8f;
        // Shares the easing of the automatic head, so both presses accelerate towards the bottom.
        press.AnimationCurvePress = PressMachineParts.EaseIn();
        return press;
    }
}
