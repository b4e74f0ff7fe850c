using Brunora.Engine.Scene;

namespace Brunora.Desktop.Hosting;

/// <summary>
/// Between its own collections the garbage collector keeps a whole allocation budget and the regions it
/// freed committed: tens of megabytes for a game that keeps a few. Once per visit of a quiet scene (the
/// splash and the loading screen only show their pictures), when that scene is drawn whole and no art is
/// being made or parsed (parsing leaves much garbage), a full compacting collection hands that memory
/// back; its few milliseconds go unseen there.
/// </summary>
internal sealed class QuietSceneCollection(IReadOnlyCollection<string> quietScenes)
{
    private int collectedLoad = -1;

    /// <summary>Collections made so far.</summary>
    public int Count { get; private set; }

    /// <summary>Collects when <paramref name="scenes"/> shows a quiet scene not collected in yet, drawn whole, with no art on its way.</summary>
    public void AfterFrame(SceneManager scenes, bool drawnWhole, bool makingArt)
    {
        if (scenes.LoadCount == collectedLoad || !drawnWhole || makingArt || !quietScenes.Contains(scenes.ActiveSceneName))
        {
            return;
        }

        collectedLoad = scenes.LoadCount;
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Count++;
    }
}
