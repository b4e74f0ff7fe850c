using Brunora.Engine.Content;
using Brunora.Engine.Platform;
using Brunora.Engine.Scene;

namespace Brunora.Desktop.Hosting;

/// <summary>
/// Keeps three pictures of every scene the game passes through, for looking at the art: the opening (a
/// moment after the scene starts), one from the middle of play, and the finished scene (a moment after
/// its next button shows, else its last frame). While a scene is open a frame is saved every
/// <see cref="IntervalSeconds"/>; when it closes the first, the middle and the finished one are kept as
/// "<c>NN-Scene-open.png</c>", "-mid" and "-done" in the folder, the rest deleted. NN counts the scenes
/// seen, so a scene visited twice keeps both visits. Each success effect that plays is pictured once per
/// visit, mid-effect, as "<c>NN-Scene-pop-Effect.png</c>". Times are the game's unscaled time.
/// </summary>
internal sealed class SceneCaptureRecorder : Component, IUpdatable
{
    /// <summary>Seconds between the frames saved while a scene is open.</summary>
    public const float IntervalSeconds = 1.2f;

    // The first is saved once the scene's fade-in is over; a scene passed through quickly still gets it.
    private const float FirstShotSeconds = 0.6f;

    // The next button slides in and its applause plays; the finished dish is pictured once that settles.
    private const float DoneDelaySeconds = 0.7f;
    private const string NextButton = "Next Button";

    private IScreenCapture captures = null!;
    private string folder = "";
    private string? scene;
    private int sceneNumber;
    private float sceneSeconds;
    private float nextShotAt;
    private float? doneAt;
    private readonly List<string> shots = [];
    private string? doneShot;
    private readonly PopCaptures pops = new();

    /// <summary>Starts saving into <paramref name="into"/>, which is created.</summary>
    public void Begin(IScreenCapture screen, string into)
    {
        captures = screen;
        folder = Path.GetFullPath(into);
        Directory.CreateDirectory(folder);
    }

    public void Update()
    {
        var active = Game.Scenes.ActiveSceneName;
        if (active != scene)
        {
            KeepChosenShots();
            scene = active;
            sceneNumber++;
            sceneSeconds = 0f;
            nextShotAt = FirstShotSeconds;
            doneAt = null;
            pops.NewScene();
        }

        if (scene is null)
        {
            return;
        }

        sceneSeconds += Game.Clock.UnscaledDeltaTime;
        if (pops.Look(Game, sceneSeconds) is { } effect)
        {
            Request("pop-" + effect.Replace(' ', '-'));
        }

        if (doneAt is null && Game.Scenes.Find(NextButton) is { ActiveInHierarchy: true })
        {
            doneAt = sceneSeconds + DoneDelaySeconds;
        }

        if (doneAt is { } at && doneShot is null && sceneSeconds >= at)
        {
            doneShot = Request("next");
        }
        else if (sceneSeconds >= nextShotAt)
        {
            nextShotAt += IntervalSeconds;
            shots.Add(Request($"t{shots.Count:000}"));
        }
    }

    /// <summary>Sorts out the scene still open; call once the game has stopped.</summary>
    public void Finish() => KeepChosenShots();

    private string Request(string suffix)
    {
        var path = Path.Combine(folder, $"{sceneNumber:00}-{scene}-{suffix}.png");
        captures.RequestCapture(frame => PngFile.SavePng(frame, path));
        return path;
    }

    private void KeepChosenShots()
    {
        var saved = shots.Where(File.Exists).ToList();
        var finished = doneShot is not null && File.Exists(doneShot) ? doneShot : saved.LastOrDefault();
        if (finished is not null)
        {
            Keep(saved.FirstOrDefault() ?? finished, "open");
            Keep(saved.Count > 0 ? saved[saved.Count / 2] : finished, "mid");
            Keep(finished, "done");
            foreach (var shot in saved.Append(finished))
            {
                File.Delete(shot);
            }
        }

        shots.Clear();
        doneShot = null;
    }

    private void Keep(string shot, string role) =>
        File.Copy(shot, Path.Combine(folder, $"{sceneNumber:00}-{scene}-{role}.png"), overwrite: true);
}
