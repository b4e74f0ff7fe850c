using System.Numerics;
using Brunora.Engine;
using Brunora.Engine.Graphics;
using Brunora.Engine.Physics;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;
using Brunora.Game.Scenes.Building;
using Brunora.Testing;

namespace Brunora.Game.Tests.Driver;

/// <summary>
/// The smallest drag-and-drop scene: an item a child carries (a body only while held, as every dish's
/// items have) and a target whose trigger notes what arrives, plus a button beside them.
/// </summary>
internal static class DropZoneScene
{
    public const string Name = "DropZoneTest";

    public static void Register(GameRunner runner) => runner.Game.Scenes.Registry.Add(Name, Build);

    private static void Build(GameInstance game)
    {
        var canvas = SceneCanvas.Create(game);
        canvas.Add("Target").At(500f, 0f).Sized(300f, 300f).Fill(new Color(0.4f, 0.8f, 0.5f))
            .With<BoxCollider2D>().With<DropZone>();
        canvas.Add("Item").At(-500f, 0f).Sized(160f, 160f).Fill(new Color(0.9f, 0.3f, 0.2f), raycast: true)
            .With<BoxCollider2D>().With<Carried>();
        canvas.Add("Bell").At(0f, -350f).Sized(200f, 120f).Fill(new Color(1f, 0.8f, 0.2f), raycast: true)
            .Clickable(() => canvas.Find("Bell")!.Tag = "rung");
    }

    /// <summary>Follows the pointer while dragged; a kinematic body exists only during the drag.</summary>
    internal sealed class Carried : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public void OnBeginDrag(PointerEventData eventData) =>
            Node.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;

        public void OnDrag(PointerEventData eventData)
        {
            var world = eventData.WorldPosition;
            Node.Position = new Vector3(world, Node.Position.Z);
        }

        public void OnEndDrag(PointerEventData eventData) => Node.GetComponent<Rigidbody2D>()?.Destroy();
    }

    /// <summary>Writes down every collider that enters or leaves it.</summary>
    internal sealed class DropZone : Component, ITriggerHandler2D
    {
        public List<string> Arrived { get; } = [];

        public List<string> Left { get; } = [];

        public void OnTriggerEnter2D(Collider2D other) => Arrived.Add(other.Node.Name);

        public void OnTriggerExit2D(Collider2D other) => Left.Add(other.Node.Name);
    }
}
