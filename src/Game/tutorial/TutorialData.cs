namespace LacePress.Tutorial;

/// <summary>The key prefixes under which the screens bind the elements the guides point at ("{prefix}{index}").</summary>
public static class TutorialData
{
    public const string ItemTabElementKey = "ItemTabElement";
    public const string ColorsTabElementKey = "ColorsTabElement";
    public const string PoseElementKey = "PoseElement";
}
