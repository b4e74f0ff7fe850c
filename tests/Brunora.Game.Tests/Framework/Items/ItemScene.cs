using System.Numerics;
using Brunora.Engine;
using Brunora.Engine.Graphics;
using Brunora.Engine.Physics;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;
using Brunora.Game.Framework.Items;
using Brunora.Game.Scenes.Building;
using Brunora.Testing;

namespace Brunora.Game.Tests.Framework.Items;

/// <summary>
/// A kitchen in miniature: a bottle with a shadow on a shelf between two other things, the bowl it is
/// meant for, a cup it ignores, a hint node as the canvas's last child, and a "SceneManager" whose
/// controller writes down every message the bottle sends.
/// </summary>
internal sealed class ItemScene : IDisposable
{
    public const string Name = "ItemTest";
    public const string Picture = "Shared/Ui/home";
    public const string HeldPicture = "Shared/Ui/next";

    /// <summary>Where the bottle rests, in canvas units.</summary>
    public static readonly Vector2 BottleAt = new(-400f, -200f);

    /// <summary>Where the bowl is, in canvas units.</summary>
    public static readonly Vector2 BowlAt = new(400f, -200f);

    /// <summary>Where the cup is, in canvas units.</summary>
    public static readonly Vector2 CupAt = new(0f, 250f);

    private ItemScene(GameRunner runner) => Runner = runner;

    public GameRunner Runner { get; }

    public Item Bottle => Runner.Require("Bottle").GetComponent<Item>()!;

    public Node Shelf => Runner.Require("Shelf");

    public Node Shadow => Bottle.Node.Find("Shadow")!;

    public Image Copy => Runner.Require("Image").GetComponent<Image>()!;

    public Controller Log => Runner.Require(ItemMessages.Receiver).GetComponent<Controller>()!;

    public Canvas Canvas => Runner.Require("Canvas").GetComponent<Canvas>()!;

    /// <summary>The bottle's pivot in canvas units.</summary>
    public Vector2 BottleOnCanvas => Canvas.WorldToCanvas(new Vector2(Bottle.Node.Position.X, Bottle.Node.Position.Y));

    /// <summary>Loads the scene with the bottle set up by <paramref name="configure"/> before it wakes.</summary>
    public static ItemScene Start(Action<Item>? configure = null, Vector2? screenSize = null)
    {
        var runner = new GameRunner(screenSize);
        runner.Game.Scenes.Registry.Add(Name, game => Build(game, configure));
        runner.LoadScene(Name);
        return new ItemScene(runner);
    }

    private static void Build(GameInstance game, Action<Item>? configure)
    {
        var canvas = SceneCanvas.Create(game);
        var shelf = canvas.Add("Shelf").At(BottleAt.X, BottleAt.Y).Sized(600f, 300f);
        shelf.Add("Spoon").At(-200f, 0f).Sized(80f, 80f);
        var bottle = shelf.Add("Bottle").Picture(Picture, raycast: true)
            .With<BoxCollider2D>()
            .With<Item>(item =>
            {
                item.itemsToInteractWith = ["Bowl"];
                configure?.Invoke(item);
            });
        bottle.Add("Shadow").At(0f, -70f).Sized(120f, 30f).Fill(new Color(0f, 0f, 0f, 0.3f));
        bottle.Add("Image").Picture(Picture);
        shelf.Add("Jar").At(200f, 0f).Sized(80f, 80f);

        canvas.Add("Bowl").At(BowlAt.X, BowlAt.Y).Sized(300f, 300f).With<BoxCollider2D>();
        canvas.Add("Cup").At(CupAt.X, CupAt.Y).Sized(200f, 200f).With<BoxCollider2D>();
        canvas.Add("Hint").Sized(10f, 10f);
        game.CreateRoot(ItemMessages.Receiver).With<Controller>();
    }

    public void Dispose() => Runner.Dispose();

    /// <summary>Presses the bottle where it rests.</summary>
    public void PressBottle() => Runner.Press(BottleOnCanvas);

    /// <summary>Carries the pressed pointer to <paramref name="to"/> over a few frames.</summary>
    public void MoveTo(Vector2 to)
    {
        var from = BottleOnCanvas;
        for (int i = 1; i <= 6; i++)
        {
            Runner.Move(Vector2.Lerp(from, to, i / 6f));
        }
    }

    /// <summary>A controller that notes each message with what the bottle looked like when it came.</summary>
    internal sealed class Controller : Component
    {
        public List<Received> Messages { get; } = [];

        /// <summary>What the controller does when an overlap is reported (as a recipe step would).</summary>
        public Action<Node>? OnEnter { get; set; }

        public IEnumerable<string> Names => Messages.Select(m => $"{m.Message}({m.Argument})");

        public void SetSelectedItem(Item item) => Note(ItemMessages.SetSelectedItem, item.Node.Name, item);

        public void ItemReleased(Item item) => Note(ItemMessages.ItemReleased, item.Node.Name, item);

        public void ItemOnTriggerEnter(Node interactWith)
        {
            Note(ItemMessages.ItemOnTriggerEnter, interactWith.Name, null);
            OnEnter?.Invoke(interactWith);
        }

        public void ItemOnTriggerExit(Node interactWith) => Note(ItemMessages.ItemOnTriggerExit, interactWith.Name, null);

        private void Note(string message, string argument, Item? item)
            => Messages.Add(new Received(message, argument, item?.isHoldingItem, item?.Node.Parent?.Name));
    }

    /// <summary>A message as it arrived: whether the item was held then and under which parent it was.</summary>
    internal sealed record Received(string Message, string Argument, bool? Holding, string? Parent);
}
