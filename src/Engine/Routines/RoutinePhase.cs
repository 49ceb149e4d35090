namespace Engine.Routines;

public enum RoutinePhase
{
    /// <summary>After the behaviours' Update.</summary>
    Update,

    /// <summary>After the frame was drawn.</summary>
    EndOfFrame,
}
