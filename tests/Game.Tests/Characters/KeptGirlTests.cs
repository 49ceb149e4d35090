/*
 * Checks when the girl on the set may be reused. A booted game plays a level, the test then
 * disturbs the kept girl in many ways and goes home, and her full state is written out as lines of
 * text. A newly created girl with the same config is described the same way, and the two lists
 * must be equal. The second test selects a different girl and expects the old one to be destroyed
 * and replaced.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Tests.Scenarios;
using LacePress.App.Autoplay;
using LacePress.Characters;
using LacePress.Content.Catalogues;
using LacePress.Game;

namespace Game.Tests.Characters;

/// <summary>The girl kept from one level to the next stands exactly as a girl built afresh.</summary>
public sealed class KeptGirlTests
{
    [Fact]
    public void The_girl_kept_through_a_played_level_and_a_meddling_second_is_as_freshly_built()
    {
        using var game = new BootedGame(5, "EnableGirlCollection=1,EnableRVGirlCollection=1");
        var characters = game.World.Container.Resolve<CharactersManager>();
        var controller = game.World.Container.Resolve<GameManager>();
        var girl = characters.CurrentCharacter!;

        // Day 3 would offer a new girl, whose preview replaces her; two levels stay before it.
        var run = Autoplay.PlayLevels(game.Host, 1, static _ => { });
        Assert.True(run.Succeeded);
        // The same object must survive the played level, otherwise the comparison below would be
        // between two fresh girls.
        Assert.Same(girl, characters.CurrentCharacter);

        // What a level can do to her, all at once: the show's parent, turn, pose and hidden clothes, the bra's colours
        // and decorations, the preview's layer and place, and a hidden girl.
        controller.LaunchCurrentLevel();
        game.Host.RunFor(1f);
        var stand = game.World.CreateObject("Show stand");
        stand.Transform.Position = new Vector3(3f, 0f, 1f);
        characters.SetParent(stand.Transform);
        girl.Transform.Rotate(new Vector3(0f, 70f, 0f));
        characters.HideClothesUp();
        characters.HideClothesDown(true);
        characters.PlayAnimation(game.Catalogues.Poses.UnlimitedPoseAnimations.GetPoses(1)[0].animationKey);
        girl.OnChangeMainColors(new Material(ShaderNames.Toon) { Name = "Bra fabric" });
        girl.AccessoryBones!.AddPosition(Placement.SingleCenter, [stand.Transform]);
        // Extra children like this one and the sparkle below would appear as additional lines in
        // the description if they were left on her.
        game.World.CreateObject("Bra", girl.Transform);
        game.World.CreateObject("Sparkle", girl.AccessoryBones.GetEffectPosition());
        RewardCamera.MoveToPreviewLayer(girl.Transform);
        game.Host.RunFor(2f);
        characters.EnableCharacter(false);
        // Going home is the step that has to undo the changes above; the test resets nothing
        // itself.
        controller.GoHome(true);

        Assert.Same(girl, characters.CurrentCharacter);
        // Both girls run for the same 1.5 seconds before being described, because animator time
        // and spring tips depend on elapsed time. Changing only one of the two waits would make
        // the lists differ.
        game.Host.RunFor(1.5f);
        // Taken as text now, before the next call puts another girl in her place.
        var kept = Describe(girl);

        characters.CreateCharacter(controller.LevelManager.CurrentLevel!.CharacterConfig);
        var fresh = characters.CurrentCharacter!;
        Assert.NotSame(girl, fresh);
        game.Host.RunFor(1.5f);

        Assert.Equal(Describe(fresh), kept);
    }

    [Fact]
    public void Another_girl_is_built_anew()
    {
        using var game = new BootedGame(5, "EnableGirlCollection=1,EnableRVGirlCollection=1");
        var characters = game.World.Container.Resolve<CharactersManager>();
        var controller = game.World.Container.Resolve<GameManager>();
        var first = characters.CurrentCharacter!;
        var girls = controller.LevelManager.AllCharacterConfigsCollectionRequirementDay;
        // Finds by reference an entry whose config is not the current level's; its index is what
        // the selection below takes.
        var other = girls.FindIndex(g => !ReferenceEquals(g.CharacterConfigCollection, controller.LevelManager.CurrentLevel!.CharacterConfig));

        controller.SelectGirlCollection(other);
        controller.GoHome(true);
        game.Host.Step();

        Assert.NotSame(first, characters.CurrentCharacter);
        // Being replaced is not enough: the earlier girl must also be destroyed, so she does not
        // linger in the world.
        Assert.False(first.IsAlive());
        Assert.Equal(girls[other].CharacterConfigCollection.NameCharacter, controller.LevelManager.CurrentLevel!.CharacterConfig.NameCharacter);
    }

    /// <summary>Everything about her that shows or moves: the hierarchy with places and flags, components, materials, bones and the animator.</summary>
    private static List<string> Describe(CharacterInfo girl)
    {
        var lines = new List<string>();
        // Walks depth first and puts the path in front of each line, so a failing comparison shows
        // which object differs. Child order matters: the same children in another order give a
        // different list.
        void Walk(Transform t, string path)
        {
            var go = t.GameObject;
            // The world position is written beside the local one because a wrong parent can leave
            // the local values unchanged. Fixed decimals hide tiny rounding differences.
            lines.Add(Invariant($"{path} active={go.ActiveSelf} layer={go.Layer} at={t.LocalPosition:F5} turn={t.LocalRotation:F5} scale={t.LocalScale:F5} world={t.Position:F4}"));
            foreach (var component in go.Components)
            {
                var line = component.GetType().Name + (component is Behaviour b ? $" enabled={b.Enabled}" : string.Empty);
                if (component is Renderer renderer)
                {
                    line += " materials=" + string.Join(" | ", renderer.SharedMaterials.Select(Material));
                }

                if (component is SkinnedMeshRenderer skin)
                {
                    line += $" mesh={skin.SharedMesh?.Name} root={skin.RootBone?.Name} bones={string.Join(",", skin.Bones.Select(static bone => bone?.Name))}";
                }

                if (component is Animator animator)
                {
                    line += Invariant($" state={animator.CurrentStateName} time={animator.NormalizedTime:F4} blending={animator.IsInTransition}");
                }

                if (component is SpringBone spring)
                {
                    line += " tips=" + string.Join(",", spring.Tips.Select(static p => Invariant($"{p:F4}"))) + $" colliders={spring.Colliders.Count}";
                }

                if (component is AccessoryBones points)
                {
                    line += $" points={points.AccessoryPositions.Count}";
                }

                lines.Add($"{path}  {line}");
            }

            foreach (var child in t.Children)
            {
                Walk(child, path + "/" + child.Name);
            }
        }

        Walk(girl.Transform, girl.Name);
        return lines;
    }

    /// <summary>
    /// Properties are sorted by key with ordinal comparison, so two materials with equal values
    /// give equal text whatever order their properties were set in. Textures are described by name
    /// and size, not by pixels.
    /// </summary>
    private static string Material(Material? material) => material is null
        ? "none"
        : $"{material.Name} {material.ShaderName} " +
          string.Join(" ", material.ColorProperties.OrderBy(static p => p.Key, StringComparer.Ordinal).Select(static p => $"{p.Key}={p.Value}")) + " " +
          string.Join(" ", material.TextureProperties.OrderBy(static p => p.Key, StringComparer.Ordinal).Select(static p => $"{p.Key}={p.Value?.Name}:{p.Value?.Width}x{p.Value?.Height}")) +
          Invariant($" tiling={material.MainTextureScale:F3}");

    /// <summary>
    /// Taking a FormattableString delays the formatting until the culture is given, so decimal
    /// separators do not depend on the machine.
    /// </summary>
    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
