using Brunora.Engine.Scene;

namespace Brunora.Engine.Tweening;

/// <summary>Asking after and stopping tweens and timelines: by handle, by owner node, and the game's runner.</summary>
public static class TweenControl
{
    extension<T>(T handle) where T : struct, ITweenHandle
    {
        /// <summary>
        /// True from creation until it completes or is killed, including while it waits for its first
        /// frame, its delay or an inactive owner. False for a stale handle.
        /// </summary>
        public bool IsPlaying => handle.Resolve()?.StillRunning() ?? false;

        /// <summary>
        /// Stops it. With <paramref name="complete"/> it first jumps to its end and completes (an endless
        /// one: the end of its current loop; a timeline: runs the rest of its steps, calls included).
        /// </summary>
        public void Kill(bool complete = false)
        {
            if (handle.Resolve() is not { IsLive: true } item)
            {
                return;
            }

            if (complete)
            {
                item.Finish();
            }
            else
            {
                item.Kill();
            }
        }
    }

    extension(Node node)
    {
        /// <summary>Stops every tween and timeline this node owns (see <see cref="TweenControl.Kill"/>); returns how many.</summary>
        public int CancelTweens(bool complete = false) => node.Game.FindSystem<TweenRunner>()?.CancelOwnedBy(node, complete) ?? 0;
    }

    extension(GameInstance game)
    {
        /// <summary>The game's tween runner (add one with <see cref="GameInstance.AddSystem{T}"/> first).</summary>
        public TweenRunner Tweens => game.Services.Get<TweenRunner>();
    }
}
