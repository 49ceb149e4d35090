using System.Numerics;
using Engine.Mathematics;
using LacePress.Art.Girls;
using LacePress.Characters;
using LacePress.Content.Catalogues;

namespace LacePress.Desktop.Gallery;

/// <summary>
/// A girl standing in a studio cell, built the way the game builds her: by a character manager of her own (skin
/// composed on the GPU, dressed from her record) on a spot turned to face the cameras, then put in a pose.
/// </summary>
internal static class GirlFigure
{
    /// <summary>Builds <paramref name="girl"/> on the cell's podium in the pose <paramref name="pose"/> (an id of <see cref="PoseLibrary.PoseIds"/>), or in the idle.</summary>
    public static CharacterInfo? Stand(GalleryArt art, StudioCell cell, CharacterConfig girl, string? pose)
    {
        var world = art.World;
        var spot = world.CreateObject("GirlSpot " + girl.NameCharacter);
        spot.Transform.SetPositionAndRotation(cell.Origin, Mathf.Euler(0f, 180f, 0f));
        var manager = world.CreateObject("Characters " + girl.NameCharacter).AddComponent<CharactersManager>();
        manager.ContentGirl = spot.Transform;
        manager.PoseCollection = art.Catalogues.Poses;
        manager.IsRotate = false;
        var info = manager.CreateCharacter(girl);
        if (pose is not null)
        {
            // Her own animator only: the manager's trigger goes to every girl registered with the last manager made.
            info?.GetComponent<CharacterAnimator>()?.PlayAnimation(PoseLibrary.TriggerPrefix + pose);
        }

        return info;
    }

    /// <summary>What a girl wears and how her hair is done, for a caption ("Long · Tshirt · Jeans").</summary>
    public static string Outfit(CharacterConfig girl) => string.Join(" · ", new[]
    {
        girl.hairResources.ItemsPath,
        girl.clothesUpResources.ItemsPath,
        girl.clothesDownResources.ItemsPath,
    }.Where(static p => p.Length > 0).Select(GalleryArt.LeafName));

    /// <summary>Where the camera looks to see a whole girl, arms up and out included, and the least height and width the picture needs there.</summary>
    public static (Vector3 Target, float Height, float Width) FullBody => (new Vector3(0f, 1.08f, 0f), 2.34f, 1.3f);
}
