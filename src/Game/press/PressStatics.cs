namespace LacePress.Press;

/// <summary>Drops every subscriber of the press stage's static events; run when a game is torn down.</summary>
public static class PressStatics
{
    public static void Reset()
    {
        PressModule.ResetStatics();
        PressZone.ResetStatics();
        TriggerPress.ResetStatics();
        DynamicClickPress.ResetStatics();
    }
}
