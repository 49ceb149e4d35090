namespace LacePress.Art.Girls;

/// <summary>The pieces the figure is modelled from; each follows its own bones.</summary>
public enum BodyPart
{
    Torso,
    Neck,
    Head,
    UpperArmL,
    ForearmL,
    HandL,
    UpperArmR,
    ForearmR,
    HandR,
    ThighL,
    ShinL,
    FootL,
    ThighR,
    ShinR,
    FootR,
}
