using System.Numerics;
using Brunora.Engine.Audio;
using Brunora.Engine.Effects;
using Brunora.Engine.Graphics;
using Brunora.Engine.Scene;
using Brunora.Game.Framework.Audio;

namespace Brunora.Game.Framework.Effects;

/// <summary>
/// The bigger beat of a dish done: a burst of bright stars from the middle of the table and a short happy
/// jingle, on top of the next button's own ring and applause. The stars stay in the middle of the screen
/// and are drawn under the chrome, so the next button, the next thing to touch, is never behind one; they
/// are gone within 0.6 s. Once per scene, and not for a next that is offered as the scene opens (nothing
/// has been done yet there).
/// </summary>
public sealed class DishDoneBeat
{
    public const string NodeName = "Dish Done Stars";

    private const string Star = "Shared/Particles/star";
    private const string Glitter = "Shared/Particles/glitter";

    // Canvas units below the screen's middle the stars burst from: where the dishes stand.
    private const float BurstBelowMiddle = 60f;

    private static readonly Burst Style = new()
    {
        Count = 30,
        Lifetime = new FloatRange(0.45f, 0.6f),
        Speed = new FloatRange(4f, 8f),
        Gravity = 6f,
        Size = new FloatRange(0.5f, 0.85f),
        StartScale = 0.7f,
        EndScale = 1f,
        EndTint = Color.White.WithAlpha(0.2f),
        Spin = new FloatRange(-220f, 220f),
    };

    private static readonly Color[] Colours =
        [Color.FromHex("#FFD23F"), Color.FromHex("#FFD23F"), Color.FromHex("#F2705F"), Color.FromHex("#66C85A"),
         Color.FromHex("#4FA9EC"), Color.FromHex("#A47CE3"), Color.FromHex("#F27BA8")];

    private readonly ParticleEffect effect;
    private readonly Sfx? sfx;
    private readonly AudioClip? jingle;
    private readonly long builtOnFrame;
    private bool played;

    private DishDoneBeat(ParticleEffect effect, Sfx? sfx, AudioClip? jingle)
    {
        this.effect = effect;
        this.sfx = sfx;
        this.jingle = jingle;
        builtOnFrame = effect.Game.Clock.FrameCount;
    }

    /// <summary>Makes the scene's beat under <paramref name="parent"/>; the jingle plays through <paramref name="sfx"/>.</summary>
    public static DishDoneBeat Build(Node parent, Sfx? sfx, AudioClip? jingle)
    {
        var effect = Style.Build(parent, NodeName, [Star, Star, Glitter], Colours);
        effect.Node.LocalPosition = new Vector3(0f, -BurstBelowMiddle, 0f);
        return new DishDoneBeat(effect, sfx, jingle);
    }

    /// <summary>True once the beat has played in this scene.</summary>
    public bool HasPlayed => played;

    /// <summary>Stars and the jingle, now; later calls in the same scene do nothing.</summary>
    public void Play()
    {
        // The scene is built on one frame and starts on the next: a call by then is a next offered at the opening.
        if (played || effect.Game.Clock.FrameCount <= builtOnFrame + 1)
        {
            return;
        }

        played = true;
        effect.Emit(Style.Count);
        sfx?.PlaySoundEffect(jingle);
    }
}
