using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using LacePress.UiFramework.Panels;

namespace LacePress.Screens.Personalization;

/// <summary>
/// The bra's badge in the scene: every frame it turns its face to the main camera, and holds still while its panel
/// animates.
/// </summary>
public sealed class BraLevelGraphic : Behaviour
{
    public Image? BackgroundBra;

    /// <summary>The panel whose animations hold the badge still.</summary>
    public UiPanelBase? Panel;

    protected override void Update()
    {
        if (Camera.MainOf(World) is not { } camera || (Panel.IsAlive() && Panel!.IsInAnimation()))
        {
            return;
        }

        // Looking at the camera points the back of the badge at it; half a turn about its own up shows the face.
        Transform.LookAt(camera.Transform.Position);
        Transform.Rotate(new Vector3(0f, 180f, 0f));
    }
}
