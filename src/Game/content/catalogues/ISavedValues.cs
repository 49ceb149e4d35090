namespace LacePress.Content.Catalogues;

/// <summary>The saved integers the records keep their own state in (a girl's unlocked flag), by key.</summary>
public interface ISavedValues
{
    bool TryGetSavedIntValue(string key, out int value);

    void SaveIntValue(string key, int value);
}
