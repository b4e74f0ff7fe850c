namespace Brunora.Engine.Audio;

/// <summary>A voice of the silent backends: it knows where it would be in its clip, by the real time that has passed.</summary>
internal sealed class SimulatedVoice(int id, AudioClip clip, string source, bool oneShot)
{
    private double playedBefore;
    private double resumedAt;

    public int Id { get; } = id;

    public AudioClip Clip { get; } = clip;

    public string Source { get; } = source;

    public bool OneShot { get; } = oneShot;

    public float Volume { get; set; }

    public bool Loop { get; set; }

    public bool Playing { get; private set; }

    public bool Paused { get; private set; }

    public void Start(double now)
    {
        playedBefore = 0;
        resumedAt = now;
        Playing = true;
        Paused = false;
    }

    public void Pause(double now)
    {
        playedBefore += now - resumedAt;
        Playing = false;
        Paused = true;
    }

    public void Resume(double now)
    {
        resumedAt = now;
        Playing = true;
        Paused = false;
    }

    public void Stop()
    {
        playedBefore = 0;
        Playing = false;
        Paused = false;
    }

    /// <summary>Ends a voice that has played past the end of a clip it does not loop.</summary>
    public void Advance(double now)
    {
        if (Playing && !Loop && Played(now) >= Clip.Length)
        {
            Stop();
        }
    }

    public float Time(double now)
    {
        double played = Played(now);
        return Clip.Length <= 0f ? 0f : (float)(Loop ? played % Clip.Length : Math.Min(played, Clip.Length));
    }

    private double Played(double now) => playedBefore + (Playing ? now - resumedAt : 0);
}
