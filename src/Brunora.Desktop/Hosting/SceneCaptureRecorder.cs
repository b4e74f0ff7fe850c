using Brunora.Engine.Content;
using Brunora.Engine.Platform;
using Brunora.Engine.Scene;

namespace Brunora.Desktop.Hosting;

/// <summary>
/// Keeps three pictures of every scene the game passes through, for looking at the art as a player sees
/// it: the opening (the first frame drawn whole, all the scene's art in, once its fade-in is over), one
/// from the middle of play, and the finished scene (the last frame once its next button shows, before the
/// black cover goes up for the next scene; else its last frame). While a scene is open a frame is saved
/// every <see cref="IntervalSeconds"/>; when it closes the first, the middle and the finished one are kept
/// as "<c>NN-Scene-open.png</c>", "-mid" and "-done" in the folder, the rest deleted. NN counts the scenes
/// seen, so a scene visited twice keeps both visits. Each success effect that plays is pictured once per
/// visit, mid-effect, as "<c>NN-Scene-pop-Effect.png</c>". Times are the game's unscaled time.
/// </summary>
internal sealed class SceneCaptureRecorder : Component, IUpdatable
{
    /// <summary>Seconds between the frames saved while a scene is open.</summary>
    public const float IntervalSeconds = 1.2f;

    // The first is saved once the scene's fade-in is over and its art is all drawn; a scene passed through
    // quickly still gets it.
    private const float FirstShotSeconds = 0.6f;

    private const string NextButton = "Next Button";
    private const string Cover = "Black Cover";

    private IScreenCapture captures = null!;
    private Func<bool> drawnWhole = () => true;
    private string folder = "";
    private string? scene;
    private int sceneNumber;
    private float sceneSeconds;
    private float nextShotAt;
    private bool finishing;
    private readonly List<string> shots = [];
    private PixelImage? doneFrame;
    private readonly PopCaptures pops = new();

    /// <summary>
    /// Starts saving into <paramref name="into"/>, which is created; <paramref name="sceneDrawnWhole"/> says
    /// whether the scene now open has been drawn with all its art in.
    /// </summary>
    public void Begin(IScreenCapture screen, string into, Func<bool> sceneDrawnWhole)
    {
        captures = screen;
        drawnWhole = sceneDrawnWhole;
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
            finishing = false;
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

        finishing |= Game.Scenes.Find(NextButton) is { ActiveInHierarchy: true };
        if (finishing && !CoverUp())
        {
            // Every frame until next is pressed; the callback runs once the frame is drawn, so a cover
            // raised later in this frame's update is seen there.
            captures.RequestCapture(frame => doneFrame = CoverUp() ? doneFrame : frame);
        }

        if (sceneSeconds >= nextShotAt && (shots.Count > 0 || drawnWhole()))
        {
            nextShotAt = sceneSeconds + IntervalSeconds;
            shots.Add(Request($"t{shots.Count:000}"));
        }
    }

    private bool CoverUp() => Game.Scenes.Find(Cover) is { ActiveInHierarchy: true };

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
        string? doneShot = null;
        if (doneFrame is not null)
        {
            doneShot = Path.Combine(folder, $"{sceneNumber:00}-{scene}-next.png");
            PngFile.SavePng(doneFrame, doneShot);
        }

        var saved = shots.Where(File.Exists).ToList();
        var finished = doneShot ?? saved.LastOrDefault();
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
        doneFrame = null;
    }

    private void Keep(string shot, string role) =>
        File.Copy(shot, Path.Combine(folder, $"{sceneNumber:00}-{scene}-{role}.png"), overwrite: true);
}
