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
    public Image? Image;
    public Image? FillRankLine;
    public GameObject? StartImage;
    public Image? FillFirstLine;

    public void Init(bool even, int index)
    {
        if (Image.IsAlive())
        {
            Image.Transform.LocalScale = even ? Vector3.One : new Vector3(-1f, 1f, 1f);
        }

        if (index == 0)
        {
            InitStart();
            return;
        }

        SetSegment(true);
        StartImage?.SetActive(false);
    }

    public void InitStart()
    {
        SetSegment(false);
        StartImage?.SetActive(true);
    }

    public void SetFillAmount(float val)
    {
        if (FillRankLine.IsAlive())
        {
            FillRankLine.FillAmount = val;
        }

        if (FillFirstLine.IsAlive())
        {
            FillFirstLine.FillAmount = val;
        }
    }

    private void SetSegment(bool enabled)
    {
        if (Image.IsAlive())
        {
            Image.Enabled = enabled;
        }

        if (FillRankLine.IsAlive())
        {
            FillRankLine.Enabled = enabled;
        }
    }
}
