namespace LacePress.Screens.RankProgress;

/// <summary>The variants of the menu's rank progress widget.</summary>
public enum RankProgressTypeEnum
{
    Start = 0,
    Clear = 1,
    Single = 2,
    Double = 3,
    Triple = 4,
    End = 5,
    StartMain = 6,
    Main = 7,
    EndMain = 8,
}
