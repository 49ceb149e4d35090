using System.Collections;
using Engine.Core;
using Engine.Routines;
using Engine.Tweening;
using Engine.UI;
using LacePress.Content.Catalogues;
using LacePress.Persistence;

namespace LacePress.Social.Post;

/// <summary>
/// Spawns the fan comments of a post one after another: each bubble rises to the configured height and fades
/// out on the way. The faded bubbles stay until the panel goes away.
/// </summary>
public sealed class FanCreator : Behaviour
{
    public float Delay = 0.25f;
    public FanConfig? FanConfig;
    public FanItem? FanTemplate;
    public RectTransform? FanStartPosition;

    private readonly List<FanItem> _fans = [];

    /// <summary>The fans created so far, oldest first.</summary>
    public IReadOnlyList<FanItem> Fans => _fans;

    /// <summary>Starts the spawn routine.</summary>
    public void Init() => StartRoutine(Spawn());

    /// <summary>A fan bubble with its texts under the start position, rising and fading.</summary>
    public FanItem? CreateFan(string nickName, string text)
    {
        if (!FanTemplate.IsAlive() || !FanStartPosition.IsAlive() || FanConfig is not { } config)
        {
            return null;
        }

        var fan = World.Instantiate(FanTemplate, FanStartPosition.Transform);
        fan.Init(nickName, text);
        _fans.Add(fan);
        var tweens = World.GetSystem<TweenSystem>();
        if (fan.GetComponent<RectTransform>() is { } rect)
        {
            tweens.To(() => rect.AnchoredPosition.Y, y => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y }, config.Distance, config.MoveTime)
                .SetEase(Ease.Linear).SetUpdate(unscaled: true).SetTarget(rect);
        }

        if (fan.CanvasGroup is { } group && group.IsAlive())
        {
            tweens.To(() => group.Alpha, a => group.Alpha = a, 0f, config.MoveTime).SetEase(Ease.Linear).SetUpdate(unscaled: true).SetTarget(group);
        }

        return fan;
    }

    private IEnumerator Spawn()
    {
        yield return new WaitForSeconds(Delay);
        if (FanConfig is not { } config)
        {
            yield break;
        }

        var phrases = config.GetPhrases(World.Random);
        var names = config.GetNames(World.Random);

        // The catalogue keeps the count within the drawn lists; a shorter draw caps it.
        var count = Math.Min(config.Amount(SaveData.Of(World)?.Level ?? 1), Math.Min(phrases.Count, names.Count));
        for (var i = 0; i < count; i++)
        {
            CreateFan(names[i] + ":", phrases[i]);
            yield return new WaitForSeconds(config.SpawnRate);
        }
    }
}
