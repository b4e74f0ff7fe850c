/*
 * Checks what each kind of tween writes to: alpha and colour on image, label and canvas group, a
 * bare number, and a sequence that drives other tweens. Every test builds its nodes in a
 * FixtureScene, steps past the tween's duration or to a known moment in it, and reads the
 * components directly. None of them needs the node to be moved or pressed.
 */
using Brunora.Engine.Curves;
using Brunora.Engine.Graphics;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;
using Brunora.Game.Framework.Animators;
using Brunora.Game.Scenes.Building;

namespace Brunora.Game.Tests.Framework.Animators;

public class TweenTargetsTests
{
    /// <summary>
    /// Half transparent, so an image left alone (0.5) can be told from one that has faded out (0).
    /// </summary>
    private static readonly Color Tomato = new(1f, 0.4f, 0.3f, 0.5f);

    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, 0f)]
    public void Alpha_fades_the_canvas_group_when_there_is_one_otherwise_the_image_and_always_the_label(bool withGroup, float imageAlpha)
    {
        Node node = null!;
        using var runner = FixtureScene.Load(canvas =>
        {
            node = canvas.Add("Sign").Fill(Tomato).Text("Eat!", 40f, Color.Black);
            if (withGroup)
            {
                node.AddComponent<CanvasGroup>();
            }

            node.AddComponent(new TweenAlpha { duration = 0.5f, playOnStart = true });
        });

        runner.Step(0.25f);
        // Halfway through the time, but the range is wide because no curve is set here and the
        // value need not be exactly 0.5.
        Assert.InRange(node.GetComponent<Label>()!.Alpha, 0.3f, 0.7f);
        runner.Step(0.5f);

        var image = node.GetComponent<Image>()!;
        // With a group on the node the group does the fading and the image keeps its 0.5; without
        // one the image itself goes to 0.
        Assert.Equal(imageAlpha, image.Alpha);
        // Only the alpha may change; red, green and blue stay as they were.
        Assert.Equal(Tomato with { A = imageAlpha }, image.Color);
        Assert.Equal(0f, node.GetComponent<Label>()!.Alpha);
        if (withGroup)
        {
            Assert.Equal(0f, node.GetComponent<CanvasGroup>()!.Alpha);
        }
    }

    [Fact]
    public void Colour_blends_every_channel_onto_image_and_label_and_lands_on_the_end_colour()
    {
        Node node = null!;
        using var runner = FixtureScene.Load(canvas => node = canvas.Add("Sign").Fill(Color.White).Text("Hot", 40f, Color.Black)
            .With<TweenColor>(tween =>
            {
                tween.startingColor = Color.White;
                tween.endColor = Tomato;
                tween.myCurve = Curve.Linear(0f, 0f, 1f, 1f);
                tween.duration = 1f;
                tween.playOnStart = true;
            }));

        runner.Step(0.5f);
        // Green goes from 1 to 0.4 and alpha from 1 to 0.5, so halfway they are 0.7 and 0.75. Red
        // is 1 at both ends and would prove nothing.
        var halfway = Color.Lerp(Color.White, Tomato, 0.5f);
        var shown = node.GetComponent<Image>()!.Color;
        Assert.Equal(halfway.G, shown.G, 0.02f);
        Assert.Equal(halfway.A, shown.A, 0.02f);

        runner.Step(0.6f);
        Assert.Equal(Tomato, node.GetComponent<Image>()!.Color);
        // The label began black, not white, yet it ends on the same colour as the image.
        Assert.Equal(Tomato, node.GetComponent<Label>()!.Color);
    }

    [Fact]
    public void A_plain_value_tween_clamps_an_overshooting_curve()
    {
        TweenValue tween = null!;
        using var runner = FixtureScene.Load(canvas => tween = canvas.Add("Counter").AddComponent(new TweenValue
        {
            startValue = 0f,
            endValue = 10f,
            myCurve = new Curve(new CurveKey(0f, 0f), new CurveKey(0.5f, 2f), new CurveKey(1f, 1f)),
            duration = 1f,
            playOnStart = true,
        }));

        runner.Step(0.5f);

        // The curve peaks at 2 at this moment, which unclamped would give 20.
        Assert.Equal(10f, tween.value);
    }

    [Fact]
    public void A_sequence_drives_its_tweens_together_from_the_scene_start()
    {
        TweenSequence sequence = null!;
        using var runner = FixtureScene.Load(canvas =>
        {
            // Neither tween asks to play on start, so the sequence is what sets them going.
            var fade = canvas.Add("Fade").Fill(Color.White).AddComponent(new TweenAlpha { duration = 2f });
            var grow = canvas.Add("Grow").AddComponent(new TweenTransforms
            {
                TweenTransformProperty = TransformTypes.Scale,
                endVector = new System.Numerics.Vector3(2f),
                duration = 1f,
            });
            sequence = canvas.Add("Show").AddComponent(new TweenSequence { testSequenceOnStart = true, tweenSequence = [grow, fade] });
        });

        runner.Frame();
        Assert.All(sequence.tweenSequence, tween => Assert.True(tween.isPlaying));
        // Chosen by duration, 2 s against 1 s, and not by place in the list, where the fade comes
        // second.
        Assert.Equal("Fade", sequence.GetLongestTween()!.Node.Name);

        // Only one frame has run, so the values below come from the stop itself, which puts each
        // tween at its end instead of leaving it midway.
        sequence.StopSequence();
        Assert.All(sequence.tweenSequence, tween => Assert.True(tween.isDone));
        Assert.Equal(0f, runner.Require("Fade").GetComponent<Image>()!.Alpha);
        Assert.Equal(2f, runner.Require("Grow").LocalScale.X);
    }
}
