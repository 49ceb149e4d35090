using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace LacePress.Social.Ranks;

/// <summary>
/// The path segment from a rank down to the one before it, filling up from below as the player approaches the
/// rank. The first rank has no segment; the start of the path is shown under it instead.
/// </summary>
public sealed class RankLine : Behaviour
{
    public Image? _image;
    public Image? _fillRankLine;
    public GameObject? _startImage;
    public Image? _fillFirstLine;

    public void Init(bool even, int index)
    {
        if (_image.IsAlive())
        {
            _image.Transform.LocalScale = even ? Vector3.One : new Vector3(-1f, 1f, 1f);
        }

        if (index == 0)
        {
            InitStart();
            return;
        }

        SetSegment(true);
        _startImage?.SetActive(false);
    }

    public void InitStart()
    {
        SetSegment(false);
        _startImage?.SetActive(true);
    }

    public void SetFillAmount(float val)
    {
        if (_fillRankLine.IsAlive())
        {
            _fillRankLine.FillAmount = val;
        }

        if (_fillFirstLine.IsAlive())
        {
            _fillFirstLine.FillAmount = val;
        }
    }

    private void SetSegment(bool enabled)
    {
        if (_image.IsAlive())
        {
            _image.Enabled = enabled;
        }

        if (_fillRankLine.IsAlive())
        {
            _fillRankLine.Enabled = enabled;
        }
    }
}
