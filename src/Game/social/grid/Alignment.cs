namespace LacePress.Social.Grid;

/// <summary>Where a grid's target item lands in the viewport.</summary>
public enum Alignment
{
    Upper = 0,
    Middle = 1,
    Lower = 2,
}
