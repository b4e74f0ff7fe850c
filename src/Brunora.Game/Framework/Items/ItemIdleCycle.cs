using System.Numerics;
using Brunora.Engine.Scene;
using Brunora.Engine.Tweening;

namespace Brunora.Game.Framework.Items;

/// <summary>
/// The timelines of one idle cycle of an item (all linear, all owned by the item's node, so cancelling
/// the item's tweens stops every part of the cycle, the shadow's moves included). The cycle remembers the
/// pose it started from: a cycle cut short puts the shadow, and when the next cycle begins also the item,
/// back where it was, so interrupted hops and squashes never leave the item shrunk or its shadow adrift.
/// </summary>
internal sealed class ItemIdleCycle(Node item, Node? shadow)
{
    private const float Squeeze = 0.1f;
    private const float ShadowDrop = 40f;

    private readonly List<Timeline> lanes = new(3);
    private Vector3 itemScale;
    private Vector3 itemAngles;
    private float itemY;
    private Vector3 shadowPosition;
    private Vector3 shadowScale;
    private bool shadowShown;

    /// <summary>
    /// Starts a cycle of <paramref name="type"/> from the item's pose now (after settling a cycle still
    /// running) and returns the seconds until the next cycle, or null when the type has none.
    /// </summary>
    public float? Play(AnimationType type)
    {
        if (IsRunning)
        {
            Stop();
            item.LocalScale = itemScale;
            item.LocalEulerAngles = itemAngles;
            item.LocalPosition = item.LocalPosition with { Y = itemY };
        }

        lanes.Clear();
        Remember();
        float t = item.LocalScale.X;
        float p = t + Squeeze;
        float m = t - Squeeze;
        float y0 = item.LocalPosition.Y;
        switch (type)
        {
            case AnimationType.Scale:
                Lane().AppendInterval(1f).Squash(item, p, m, t);
                return 2.0f;
            case AnimationType.Bounce:
                Lane().AppendInterval(1f).Squash(item, p, m, t).Squash(item, p, m, t);
                Hop(y0);
                return 2.0f;
            case AnimationType.Wave:
                Lane().AppendInterval(1f).Squash(item, p, m, t).AppendInterval(1.2f).Squash(item, m, p, t);
                HeldHop(y0);
                Lane().AppendInterval(1.375f).Wobble(item);
                return 4.1f;
            default:
                return null;
        }
    }

    /// <summary>Stops a running cycle; the shadow goes back to where the cycle found it.</summary>
    public void Stop()
    {
        if (!IsRunning)
        {
            return;
        }

        foreach (var lane in lanes)
        {
            lane.Kill();
        }

        if (shadow is not null)
        {
            shadow.LocalPosition = shadowPosition;
            shadow.LocalScale = shadowScale;
            shadow.SetActive(shadowShown);
        }
    }

    private bool IsRunning => lanes.Exists(lane => lane.IsPlaying);

    private void Remember()
    {
        itemScale = item.LocalScale;
        itemAngles = item.LocalEulerAngles;
        itemY = item.LocalPosition.Y;
        if (shadow is not null)
        {
            shadowPosition = shadow.LocalPosition;
            shadowScale = shadow.LocalScale;
            shadowShown = shadow.ActiveSelf;
        }
    }

    private Timeline Lane()
    {
        var lane = item.CreateTimeline();
        lanes.Add(lane);
        return lane;
    }

    // Up 50 and down again, the shadow shrinking away below while the item is up.
    private void Hop(float y0)
    {
        var lane = Lane().AppendInterval(1.1f).Append(item.TweenLocalMoveY(y0 + 50f, 0.15f));
        if (shadow is not null)
        {
            lane.Join(shadow.TweenLocalMoveY(-ShadowDrop, 0.15f).SetRelative())
                .Join(shadow.TweenScale(new Vector3(0.8f, 0.8f, 0f), 0.15f));
        }

        lane.AppendInterval(0.1f).Append(item.TweenLocalMoveY(y0, 0.15f));
        if (shadow is not null)
        {
            lane.Join(shadow.TweenLocalMoveY(ShadowDrop, 0.15f).SetRelative())
                .Join(shadow.TweenScale(new Vector3(1f, 1f, 0f), 0.1f));
        }

        lane.AppendInterval(0.2f);
    }

    // Up 40 for 1.6 s with the shadow hidden meanwhile.
    private void HeldHop(float y0)
    {
        var lane = Lane().AppendInterval(1.1f);
        if (shadow is not null)
        {
            lane.AppendCallback(() => shadow.SetActive(false));
        }

        lane.Append(item.TweenLocalMoveY(y0 + 40f, 0.1f))
            .AppendInterval(1.6f)
            .Append(item.TweenLocalMoveY(y0, 0.1f));
        if (shadow is not null)
        {
            lane.AppendCallback(() => shadow.SetActive(true));
        }
    }
}
