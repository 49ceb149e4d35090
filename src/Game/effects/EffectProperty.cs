namespace LacePress.Effects;

/// <summary>One known effect: its name (also its template's file name), whether instances are made up front, and the pool cap.</summary>
public sealed class EffectProperty
{
    private string _effectName = string.Empty;
    private bool _isStatic;
    private int _staticCount;
    private int _maxCount = 1;

    public EffectProperty()
    {
    }

    public EffectProperty(string name, int maxCount)
    {
        _effectName = name ?? string.Empty;
        _maxCount = maxCount;
    }

    public string EffectName => _effectName;

    public bool IsStatic => _isStatic;

    public int StaticCount => _staticCount;

    /// <summary>How many instances the pool keeps for this name before it reuses the least recently played one.</summary>
    public int MaxCount => _maxCount;
}
