using System.Numerics;
using Brunora.Engine.Scene;
using Brunora.Game.Framework.Items;

namespace Brunora.Game.Dishes.Kitchen;

/// <summary>
/// Binds a spatula to its mixing: in every frame in which the finger drags the held spatula (it moved
/// since the frame before), the scene's <see cref="MixingScene.IsMixing"/> runs once. A hidden spatula
/// does not update, so nothing stirs once the mixing is done.
/// </summary>
public sealed class StirringStroke : Component, IUpdatable
{
    /// <summary>The scene whose mixing the strokes advance.</summary>
    public MixingScene? mixing;

    private Item? item;
    private Vector3 lastPosition;

    protected override void Awake() => item = Node.GetComponent<Item>();

    public void Update()
    {
        var now = Node.Position;
        bool moved = now != lastPosition;
        lastPosition = now;
        if (moved && item is { isHoldingItem: true })
        {
            mixing?.IsMixing();
        }
    }
}
