namespace LacePress.Effects;

/// <summary>One known effect: its name (also its template's file name), whether instances are made up front, and the pool cap.</summary>
public sealed class EffectProperty
{
    public string m_effectName = string.Empty;
    public bool m_isStatic;
    public int m_staticCount;
    public int m_maxCount = 1;

    public EffectProperty()
    {
    }

    public EffectProperty(string name, int maxCount)
    {
        m_effectName = name ?? string.Empty;
        m_maxCount = maxCount;
    }

    public string EffectName => m_effectName;

    public bool IsStatic => m_isStatic;

    public int StaticCount => m_staticCount;

    /// <summary>How many instances the pool keeps for this name before it reuses the least recently played one.</summary>
    public int MaxCount => m_maxCount;
}
