namespace LacePress.Game;

/// <summary>The girl on the set, as the controller drives her: the character manager binds itself as this.</summary>
public interface ICharacterStage
{
    /// <summary>Replaces the girl on the set with the current level's girl.</summary>
    void InstanceCurrentCharacter();

    void EnableCharacter(bool enable);

    /// <summary>Takes the girl off the level's stages before they are destroyed, so she can be kept for the next level.</summary>
    void PutAway();
}
