/*
 * Checks how the canvas groups on a node and its ancestors combine into one state: alphas
 * multiply, and each flag holds only if every enabled group allows it. A single chain of nodes
 * carries an outer, a disabled middle and an inner group, and the result is read at several
 * depths.
 */
using Brunora.Engine.UI;

namespace Brunora.Engine.Tests.UI;

public class CanvasGroupStateTests
{
    [Fact]
    public void Groups_up_the_chain_multiply_alpha_and_and_their_flags()
    {
        var scene = new UiScene();
        var outer = scene.CanvasNode.CreateChild("Outer");
        var middle = outer.CreateChild("Middle");
        var inner = middle.CreateChild("Inner");
        var leaf = inner.CreateChild("Leaf");
        var outerGroup = outer.AddComponent<CanvasGroup>();
        outerGroup.Alpha = 0.5f;
        var off = middle.AddComponent<CanvasGroup>();
        off.Alpha = 0f;
        off.Interactable = false;
        off.Enabled = false; // a disabled group counts for nothing
        var innerGroup = inner.AddComponent<CanvasGroup>();
        innerGroup.Alpha = 0.4f;
        innerGroup.BlocksRaycasts = false;

        Assert.Equal(new CanvasGroupState(1f, true, true), CanvasGroupState.Of(scene.CanvasNode));
        Assert.Equal(new CanvasGroupState(0.5f, true, true), CanvasGroupState.Of(middle));
        // 0.5 × 0.4 = 0.2; the disabled middle group's alpha of 0 would otherwise make this 0.
        Assert.Equal(0.2f, CanvasGroupState.Of(leaf).Alpha, 1e-5f);
        Assert.False(CanvasGroupState.Of(leaf).BlocksRaycasts);
        Assert.True(CanvasGroupState.Of(leaf).Interactable);

        outerGroup.Interactable = false;
        outerGroup.Alpha = 1.3f; // an overshooting fade counts as fully opaque
        var state = CanvasGroupState.Of(leaf);
        // The outer 1.3 is capped at 1 before multiplying, so 1 × 0.4 = 0.4 and not 0.52.
        Assert.Equal(0.4f, state.Alpha, 1e-5f);
        Assert.False(state.Interactable);

        // Carrying the state down a walk gives the same answer as climbing from the node.
        var walked = CanvasGroupState.None.Under(scene.CanvasNode).Under(outer).Under(middle).Under(inner).Under(leaf);
        Assert.Equal(CanvasGroupState.Of(leaf), walked);
    }
}
