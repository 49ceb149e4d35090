using LacePress.Device;

namespace LacePress.Persistence;

public sealed partial class SaveData
{
    /// <summary>The saved vibration switch (not 0 is on). Reading it also passes the stored state to the haptics
    /// switch; writing passes the new state to the switch first, then stores it.</summary>
    public bool Vibration
    {
        get
        {
            var state = IsNotZero(CONST_VIBRATION);
            VibroManager.Of(World).ChangeState(state);
            return state;
        }

        set
        {
            VibroManager.Of(World).ChangeState(value);
            SetBool(CONST_VIBRATION, value);
        }
    }
}
