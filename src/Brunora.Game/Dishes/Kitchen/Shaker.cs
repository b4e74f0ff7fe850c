using System.Numerics;
using Brunora.Engine.Audio;
using Brunora.Engine.Effects;
using Brunora.Engine.Scene;
using Brunora.Engine.Tweening;
using Brunora.Game.Framework.Audio;
using Brunora.Game.Framework.Items;

namespace Brunora.Game.Dishes.Kitchen;

/// <summary>
/// A salt or pepper shaker over the bowl: it moves over the bowl on its side, tips, jiggles, puffs its
/// grains twice with the shake sound, the layer in the bowl grows, and it goes back to its rest.
/// Times are seconds, positions canvas units relative to the table height.
/// </summary>
internal static class Shaker
{
    public const float MoveSeconds = 0.25f;
    public const float TipSeconds = 0.45f;
    public const float Pause = 0.1f;
    public const float FirstShake = 1.1f;
    public const float SecondShake = 0.5f;
    public const float LayerGrowSeconds = 0.55f;
    public const float BackWait = 1.1f;

    /// <param name="shaker">The shaker, let go of the finger.</param>
    /// <param name="side">−1 to shake from the left of the bowl, 1 from the right.</param>
    /// <param name="tableY">The table's height the shaker works from.</param>
    /// <param name="tipAngle">The angle the shaker tips to.</param>
    /// <param name="jiggles">Tween legs of the jiggle (ping-pong).</param>
    /// <param name="layer">The layer in the bowl, hidden and growing to full size.</param>
    /// <param name="sfx">Plays <paramref name="sound"/> with each puff.</param>
    /// <param name="sound">The shake sound.</param>
    /// <param name="then">What comes once the shaker is back, after <paramref name="thenWait"/>.</param>
    /// <param name="thenWait">Seconds between the shaker's return and <paramref name="then"/>.</param>
    public static void Shake(Item shaker, float side, float tableY, float tipAngle, int jiggles, Node layer,
        Sfx? sfx, AudioClip? sound, Action then, float thenWait)
    {
        var node = shaker.Node;
        float y = tableY - 55f;
        node.CreateTimeline()
            .Append(node.TweenLocalMove(new Vector3(90f * side, y, 0f), MoveSeconds))
            .AppendInterval(Pause)
            .Append(node.TweenRotateZ(tipAngle, TipSeconds))
            .AppendInterval(Pause)
            .Append(node.TweenLocalMove(new Vector3(54f * side, y - 23f, 0f), MoveSeconds).SetLoops(jiggles, LoopType.PingPong));

        var grains = node.GetComponentInChildren<ParticleEffect>();
        void Puff()
        {
            grains?.Play();
            sfx?.PlaySoundEffect(sound);
        }

        var timeline = node.CreateTimeline()
            .AppendInterval(FirstShake)
            .AppendCallback(Puff)
            .AppendInterval(SecondShake)
            .AppendCallback(() =>
            {
                Puff();
                layer.SetActive(true);
                layer.TweenScale(Vector3.One, LayerGrowSeconds);
            })
            .AppendInterval(BackWait)
            .AppendCallback(shaker.Reset);
        if (thenWait > 0f)
        {
            timeline.AppendInterval(thenWait);
        }

        timeline.AppendCallback(then);
    }
}
