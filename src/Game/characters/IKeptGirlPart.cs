namespace LacePress.Characters;

/// <summary>A behaviour on the girl with state of its own, which a girl kept for the next level puts back as it was when she was built.</summary>
public interface IKeptGirlPart
{
    void Restart();
}
