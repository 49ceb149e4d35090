using Engine.Core;
using Engine.Rendering;

namespace LacePress.Characters;

/// <summary>The girl's animation controller: plays pose triggers, registered with the character manager while it lives.</summary>
public sealed class CharacterAnimator : Behaviour
{
    public Animator? Animator;

    public void PlayAnimation(string animationKey) => Animator?.SetTrigger(animationKey);

    protected override void Start() => Manager?.AddCharacter(this);

    protected override void OnDestroy() => Manager?.RemoveCharacter(this);

    private CharactersManager? Manager => World.Container.TryResolve<CharactersManager>(out var manager) ? manager : null;
}
