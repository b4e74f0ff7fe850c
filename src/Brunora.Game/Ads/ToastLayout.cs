using Brunora.Engine.Scene;

namespace Brunora.Game.Ads;

/// <summary>Builds a scene's "Toast" node.</summary>
public static class ToastLayout
{
    /// <summary>The node "Toast" with its <see cref="ShowToast"/>, under <paramref name="parent"/>.</summary>
    public static ShowToast Build(Node parent) => parent.CreateChild(ShowToast.NodeName).AddComponent<ShowToast>();
}
