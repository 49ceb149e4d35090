using Engine.Core;
using Engine.Rendering;
using LacePress.Characters;

namespace LacePress.Art.Girls;

/// <summary>
/// Her blinks: the lids close for a moment every few seconds, at uneven gaps so it never looks mechanical. The lids
/// wear her own dressed skin and brow materials, so they take her tints.
/// </summary>
public sealed class GirlBlink : Behaviour, IKeptGirlPart
{
    /// <summary>How long the eyes stay closed in one blink.</summary>
    public const float ClosedSeconds = 0.12f;

    /// <summary>The open spells between blinks, in turn.</summary>
    public static readonly IReadOnlyList<float> Gaps = [3.1f, 4.4f, 2.3f, 5.2f, 3.7f, 1.2f];

    public SkinnedMeshRenderer? Lids;

    public SkinnedMeshRenderer? Body;

    public SkinnedMeshRenderer? Brows;

    private float _open;
    private int _blinks;

    /// <summary>Whether her eyes are closed right now.</summary>
    public bool IsClosed => Lids?.GameObject.ActiveSelf ?? false;

    /// <summary>Starts the blinks over from the first gap, eyes open, the lids in her dressed materials.</summary>
    public void Restart()
    {
        _open = 0f;
        _blinks = 0;
        WearHerMaterials();
    }

    protected override void Start() => WearHerMaterials();

    private void WearHerMaterials()
    {
        if (Lids is not null && Body?.SharedMaterial is { } skin && Brows?.SharedMaterial is { } brows)
        {
            Lids.SharedMaterials = [skin, brows];
        }
    }

    protected override void Update()
    {
        if (Lids is null)
        {
            return;
        }

        _open += World.Time.DeltaTime;
        var gap = Gaps[_blinks % Gaps.Count];
        if (_open >= gap + ClosedSeconds)
        {
            _open = 0f;
            _blinks++;
        }

        var closed = _open >= gap;
        if (Lids.GameObject.ActiveSelf != closed)
        {
            Lids.GameObject.SetActive(closed);
        }
    }
}
