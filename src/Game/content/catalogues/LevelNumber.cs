namespace LacePress.Content.Catalogues;

/// <summary>Level numbers start at 1: anything below (a bad call or a damaged store) is level 1.</summary>
public static class LevelNumber
{
    public const int First = 1;

    public static int Normalize(int level) => level < First ? First : level;
}
