namespace LacePress.Content.Sound;

/// <summary>The names of the game's sounds (clip names and cache file names).</summary>
public static class SoundNames
{
    public const string Tap = "Tap";
    public const string Tab = "Tab";
    public const string Toggle = "Toggle";
    public const string PanelOpen = "PanelOpen";
    public const string PanelClose = "PanelClose";
    public const string PiecePick = "PiecePick";
    public const string PieceDrop = "PieceDrop";
    public const string PieceHome = "PieceHome";
    public const string Nope = "Nope";
    public const string PressDown = "PressDown";
    public const string Squash = "Squash";
    public const string PressUp = "PressUp";
    public const string PressHold = "PressHold";
    public const string Reveal = "Reveal";
    public const string Whoosh = "Whoosh";
    public const string PickFabric = "PickFabric";
    public const string PickCorset = "PickCorset";
    public const string PickHarness = "PickHarness";
    public const string PickAccessory = "PickAccessory";
    public const string PickColor = "PickColor";
    public const string Pose = "Pose";
    public const string Shutter = "Shutter";
    public const string SubscriberTick = "SubscriberTick";
    public const string RankFanfare = "RankFanfare";
    public const string NewGirl = "NewGirl";
    public const string RewardUnlock = "RewardUnlock";
    public const string AdStart = "AdStart";
    public const string AdEnd = "AdEnd";
    public const string Music = "Music";

    /// <summary>How many like pops there are, each a step higher.</summary>
    public const int LikeSteps = 8;

    /// <summary>The like pop of step <paramref name="step"/> (0-based; steps past the last repeat it).</summary>
    public static string Like(int step) => $"Like{Math.Clamp(step, 0, LikeSteps - 1) + 1}";
}
