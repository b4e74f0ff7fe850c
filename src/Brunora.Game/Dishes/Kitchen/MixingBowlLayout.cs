using Brunora.Engine.Physics;
using Brunora.Engine.Scene;
using Brunora.Game.Scenes.Building;

namespace Brunora.Game.Dishes.Kitchen;

/// <summary>
/// The big mixing bowl of the ingredients and mixing scenes (a 560×400 frame, its trigger over the whole
/// frame, named "Bowl"): its own picture is the back (rim and inside), then its "Shadow"; the scene puts
/// what goes in between those and "Bowl Front", which is its last child.
/// </summary>
internal static class MixingBowlLayout
{
    public const string Name = "Bowl";
    public const string FrontName = "Bowl Front";
    private const string Art = "Pancakes/Bowl/";

    /// <summary>The bowl at (x, y) under <paramref name="parent"/>, with its front; add the contents with <see cref="AddInside"/>.</summary>
    public static Node Build(Node parent, float x, float y)
    {
        var bowl = parent.Add(Name).Picture(Art + "back").At(x, y);
        bowl.Attach<BoxCollider2D>();
        bowl.Add("Shadow").Picture(Art + "shadow");
        bowl.Add(FrontName).Picture(Art + "front");
        return bowl;
    }

    /// <summary>A child of the bowl drawn over the back and under the front.</summary>
    public static Node AddInside(Node bowl, string name)
    {
        var node = bowl.Add(name);
        node.SiblingIndex = bowl.ChildCount - 2;
        return node;
    }
}
