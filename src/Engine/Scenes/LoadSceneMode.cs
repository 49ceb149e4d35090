namespace Engine.Scenes;

public enum LoadSceneMode
{
    /// <summary>Unloads every other loaded scene (objects marked to survive stay).</summary>
    Single,

    /// <summary>Loads beside the scenes already loaded.</summary>
    Additive,
}
