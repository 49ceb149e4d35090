using Engine.Core;
using LacePress.Characters;

namespace LacePress.Art.Girls;

/// <summary>
/// Her stockings: worn whenever her lower clothes are off (a corset with garters takes them), so she never stands
/// bare-legged in lingerie and the garters' clips hold the stockings' band.
/// </summary>
public sealed class GirlLegwear : Behaviour
{
    public GameObject? Stockings;

    private CharacterInfo? _info;

    protected override void Start() => _info = GetComponent<CharacterInfo>();

    protected override void LateUpdate()
    {
        if (Stockings is null || _info?.ObjClothesStatic is not { } lower)
        {
            return;
        }

        var bare = !lower.ActiveSelf;
        if (Stockings.ActiveSelf != bare)
        {
            Stockings.SetActive(bare);
        }
    }
}
