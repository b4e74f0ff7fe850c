using System.Numerics;
using Brunora.Engine.Physics;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;

namespace Brunora.Game.Framework.Items;

// Young children let go near a target, not on it: a release beside one counts as reaching it.
public sealed partial class Item
{
    /// <summary>How far past a target's edges a release still reaches it, in canvas units.</summary>
    public const float DropReach = 40f;

    // The targets the item overlaps now; the scene has heard of those already.
    private readonly HashSet<Node> touching = [];

    /// <summary>
    /// The targets a release here reaches without touching them: those of <see cref="itemsToInteractWith"/>
    /// whose area, grown by <see cref="DropReach"/> on every side, the item's area meets, outermost first.
    /// They must be one place (one target, or targets inside one another, as a dish and its pieces): with
    /// a second place within reach too the drop would be a guess, and none is reached. Targets the item
    /// touches already are left out (the scene has heard of them).
    /// </summary>
    public IReadOnlyList<Node> TargetsWithinReach()
    {
        if (Node.GetComponent<Collider2D>() is not { } own)
        {
            return [];
        }

        var (min, max) = own.WorldBounds;
        var reach = new Vector2(DropReach / Canvas.UnitsPerWorld);
        var reached = new List<Node>();
        foreach (var (target, bounds) in Targets())
        {
            if (!touching.Contains(target) && Meets(min, max, bounds.Min - reach, bounds.Max + reach))
            {
                reached.Add(target);
            }
        }

        reached.Sort((a, b) => Depth(a).CompareTo(Depth(b)));
        bool onePlace = reached.All(target => IsWithin(target, reached[0]));
        return onePlace ? reached : [];
    }

    // A held item let go beside its targets: the scene hears of each, outermost first, until one takes it.
    private void ReachOnRelease()
    {
        foreach (var target in TargetsWithinReach())
        {
            if (!canDrag || !isHoldingItem)
            {
                return;
            }

            sceneManager?.SendMessage(ItemMessages.ItemOnTriggerEnter, target);
        }
    }

    private static bool IsWithin(Node node, Node outer)
    {
        for (Node? up = node; up is not null; up = up.Parent)
        {
            if (up == outer)
            {
                return true;
            }
        }

        return false;
    }

    private static int Depth(Node node)
    {
        int depth = 0;
        for (var up = node.Parent; up is not null; up = up.Parent)
        {
            depth++;
        }

        return depth;
    }

    private void NoteOverlap(Node other, bool entered)
    {
        if (entered)
        {
            touching.Add(other);
        }
        else
        {
            touching.Remove(other);
        }
    }

    // The active targets of the loaded scene with their trigger's world bounds.
    private IEnumerable<(Node Target, (Vector2 Min, Vector2 Max) Bounds)> Targets()
    {
        var stack = new Stack<Node>(Game.Scenes.SceneRoots);
        while (stack.Count > 0)
        {
            var node = stack.Pop();
            if (node.IsDestroyed || !node.ActiveInHierarchy)
            {
                continue;
            }

            if (node != Node && itemsToInteractWith.Contains(node.Name) && node.GetComponent<Collider2D>() is { IsActiveAndEnabled: true } trigger)
            {
                yield return (node, trigger.WorldBounds);
            }

            for (int i = 0; i < node.ChildCount; i++)
            {
                stack.Push(node.GetChild(i));
            }
        }
    }

    private static bool Meets(Vector2 aMin, Vector2 aMax, Vector2 bMin, Vector2 bMax)
        => aMin.X <= bMax.X && bMin.X <= aMax.X && aMin.Y <= bMax.Y && bMin.Y <= aMax.Y;
}
