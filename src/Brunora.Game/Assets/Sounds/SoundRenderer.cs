using Brunora.Engine.Audio;
using Brunora.Game.Assets.Sounds.Dsp;
using Brunora.Game.Assets.Sounds.Metering;

namespace Brunora.Game.Assets.Sounds;

/// <summary>Runs one recipe and finishes the clip: edge fades for one-shots, then the loudness of its role.</summary>
internal static class SoundRenderer
{
    private const double FadeIn = 0.0015;
    private const double FadeOut = 0.008;

    public static AudioClip Render(SoundRecipe recipe, int sampleRate)
    {
        using var scratch = new RenderScratch();
        return Render(recipe, sampleRate, scratch);
    }

    /// <summary>The clip, worked in buffers from <paramref name="scratch"/>, which is reset for the next render.</summary>
    public static AudioClip Render(SoundRecipe recipe, int sampleRate, RenderScratch scratch)
    {
        try
        {
            Span<float> samples = recipe.Render(new Synth(sampleRate, Seed(recipe.Path), scratch));
            // A loop's ends meet each other, not silence; a fade there would be a dip every pass.
            if (!recipe.Loop)
                Fades.Apply(samples, sampleRate, FadeIn, FadeOut);
            Leveller.Apply(samples, sampleRate, recipe.Role);
            return new AudioClip(recipe.Path, samples, sampleRate);
        }
        finally
        {
            scratch.Reset();
        }
    }

    /// <summary>FNV-1a of the path: a seed that is the same on every run (string.GetHashCode is not).</summary>
    private static uint Seed(string path)
    {
        uint hash = 2166136261;
        foreach (char c in path)
            hash = (hash ^ c) * 16777619;
        return hash;
    }
}
