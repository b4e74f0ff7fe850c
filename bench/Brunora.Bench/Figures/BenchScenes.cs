using System.Numerics;
using Brunora.Engine;
using Brunora.Engine.Content;
using Brunora.Engine.Scene;
using Brunora.Engine.Tweening;
using Brunora.Engine.UI;

namespace Brunora.Bench.Figures;

/// <summary>The games the figures measure.</summary>
public static class BenchScenes
{
    /// <summary>One frame at 60 frames a second.</summary>
    public const float Frame = 1f / 60f;

    private static readonly Sprite[] Frames = [Sprite.Placeholder("bench/0"), Sprite.Placeholder("bench/1"), Sprite.Placeholder("bench/2")];

    private static readonly Vector3[] Path = [new(1f, 1f, 0f), new(2f, -1f, 0f), new(3f, 0f, 0f)];

    /// <summary>A game whose canvas holds <paramref name="count"/> nodes, each with one endless tween of a kind picked in turn.</summary>
    public static GameInstance TweeningGame(int count)
    {
        var game = new GameInstance();
        game.AddSystem(new TweenRunner(count));
        var canvas = game.CreateRoot("Canvas");
        for (int i = 0; i < count; i++)
        {
            StartEndlessTween(canvas.CreateChild("Item"), i);
        }

        return game;
    }

    /// <summary>An endless ping-pong of one of four everyday kinds: a slide, a pulse, a tilt, a fade.</summary>
    public static void StartEndlessTween(Node node, int kind)
    {
        float duration = 0.5f + kind % 7 * 0.1f;
        switch (kind % 4)
        {
            case 0:
                node.TweenLocalMoveX(200f, duration).SetEase(Ease.OutBack).SetLoops(-1, LoopType.PingPong);
                break;
            case 1:
                node.TweenScale(1.2f, duration).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.PingPong);
                break;
            case 2:
                node.TweenRotateZ(15f, duration).SetLoops(-1, LoopType.PingPong);
                break;
            default:
                node.AddComponent<Image>().TweenAlpha(0f, duration).SetEase(Ease.OutQuad).SetLoops(-1, LoopType.PingPong);
                break;
        }
    }

    /// <summary>
    /// A scene with <paramref name="count"/> nodes in trees <paramref name="depth"/> levels deep (two
    /// children a node), each node with one <see cref="Spinner"/>.
    /// </summary>
    public static GameInstance SpinnerScene(int count, int depth)
    {
        var game = new GameInstance();
        int made = 0;
        while (made < count)
        {
            Grow(game.CreateRoot("Tree"), 1);
        }

        return game;

        void Grow(Node node, int level)
        {
            node.AddComponent<Spinner>();
            made++;
            for (int i = 0; i < 2 && level < depth && made < count; i++)
            {
                Grow(node.CreateChild("Branch"), level + 1);
            }
        }
    }

    /// <summary>
    /// Something of everything that runs frame after frame in a kitchen scene: updating components, endless
    /// tweens, a looping timeline with calls, a looping frame animation, a path, a value tween, a repeating
    /// scheduled call and a routine. Nothing new is made once it runs.
    /// </summary>
    public static GameInstance BusyScene()
    {
        var game = SpinnerScene(500, 6);
        game.AddSystem(new TweenRunner(600));
        var canvas = game.CreateRoot("Canvas");
        for (int i = 0; i < 400; i++)
        {
            StartEndlessTween(canvas.CreateChild("Item"), i);
        }

        var controller = game.CreateRoot("SceneManager");
        controller.AddComponent<Ticker>();
        var bottle = canvas.CreateChild("Bottle");
        bottle.CreateTimeline()
            .Append(bottle.TweenRotateZ(105f, 0.5f))
            .AppendCallback(static () => { })
            .AppendInterval(0.2f)
            .Append(bottle.TweenRotateZ(0f, 0.5f).SetEase(Ease.OutBack))
            .Join(bottle.TweenScale(1.1f, 0.25f))
            .SetLoops(-1);
        canvas.CreateChild("Egg").AddComponent<Image>().PlayFrames(Frames, 4f, loop: true);
        canvas.CreateChild("Fly").TweenPath(Path, 3f).SetEase(Ease.InSine).SetLoops(-1, LoopType.PingPong);
        var volume = new float[1];
        controller.TweenValue(0f, 1f, 2f, v => volume[0] = v).SetLoops(-1, LoopType.PingPong);
        return game;
    }
}
