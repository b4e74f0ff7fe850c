using System.Numerics;
using Brunora.Engine;
using Brunora.Engine.Audio;
using Brunora.Engine.Physics;
using Brunora.Engine.Scene;
using Brunora.Engine.UI;
using Brunora.Game.Framework;
using Brunora.Game.Framework.Items;
using Brunora.Game.Framework.Recipe;
using Brunora.Game.Scenes.Building;
using Brunora.Testing;
using Brunora.Game.Shell.Navigation;

namespace Brunora.Game.Tests.Framework.Recipe;

/// <summary>
/// A one-step kitchen built the way every dish scene is: its content (a bottle on the counter and the bowl
/// it goes into), the chrome, and a controller that offers the drag at start and, when the bottle reaches
/// the bowl, takes it over and shows the next button.
/// </summary>
internal sealed class KitchenScene : IDisposable
{
    public const string Name = "KitchenTest";

    public static readonly Vector2 BottleAt = new(-450f, -250f);
    public static readonly Vector2 BowlAt = new(450f, -250f);
    public static readonly Vector2 Nowhere = new(0f, 150f);

    /// <summary>The offsets the controller gives its hint, world units.</summary>
    public static readonly Vector3 FromOffset = new(-0.5f, -0.5f, 0f);
    public static readonly Vector3 ToOffset = new(0.3f, 0.6f, 4f);

    private KitchenScene(GameRunner runner) => Runner = runner;

    public GameRunner Runner { get; }

    public Pour Controller => Runner.Require(ItemMessages.Receiver).GetComponent<Pour>()!;

    public Item Bottle => Runner.Require("Bottle").GetComponent<Item>()!;

    public Node Bowl => Runner.Require("Bowl");

    public Node Hand => Controller.help!.Node.GetChild(0);

    public Canvas Canvas => Runner.Require("Canvas").GetComponent<Canvas>()!;

    public Vector2 BottleOnCanvas => Canvas.WorldToCanvas(new Vector2(Bottle.Node.Position.X, Bottle.Node.Position.Y));

    /// <summary>Loads the kitchen with controller <typeparamref name="T"/> and, unless told not to, lets the cover fade.</summary>
    public static KitchenScene Start<T>(bool waitForCover = true) where T : Pour, new()
    {
        var runner = new GameRunner();
        runner.Game.Scenes.Registry.Add(Name, Build<T>);
        runner.LoadScene(Name);
        if (waitForCover)
        {
            runner.Step(0.55f);
        }

        return new KitchenScene(runner);
    }

    private static void Build<T>(GameInstance game) where T : Pour, new()
    {
        var canvas = SceneCanvas.Create(game);
        var bottle = canvas.Add("Bottle").At(BottleAt.X, BottleAt.Y).Picture("Shared/Ui/home", raycast: true)
            .With<BoxCollider2D>()
            .With<Item>(item =>
            {
                item.itemsToInteractWith = ["Bowl"];
                item.canDrag = false;
            });
        var bowl = canvas.Add("Bowl").At(BowlAt.X, BowlAt.Y).Sized(300f, 300f).With<BoxCollider2D>();
        SceneChrome.Build(canvas).AddController<T>(pour =>
        {
            pour.bottle = bottle.GetComponent<Item>();
            pour.bowl = bowl;
        });
    }

    /// <summary>The clips started since the scene began (one-shots and plays).</summary>
    public List<string> Sounds() =>
        [.. Runner.Audio.Records.Where(r => r.Kind is AudioRecordKind.Start or AudioRecordKind.OneShot).Select(r => r.Clip)];

    public void Dispose() => Runner.Dispose();

    /// <summary>Pours the bottle into the bowl: one step, then next to the hub.</summary>
    internal class Pour : RecipeSceneController
    {
        public Item? bottle;
        public Node? bowl;

        public Pour()
        {
        }

        protected Pour(float helpDelay, bool resetItemOnPause)
            : base(helpDelay, resetItemOnPause)
        {
        }

        public int Releases { get; private set; }

        protected override void StartScene() => OfferDrag(bottle!, bowl!, FromOffset, ToOffset);

        public override void ItemReleased(Item item)
        {
            Releases++;
            base.ItemReleased(item);
        }

        public override void ItemOnTriggerEnter(Node interactWith)
        {
            if (interactWith.Name == "Bowl" && selectedItem?.Node.Name == "Bottle")
            {
                TakeSelectedItem();
                settingsButton!.ShowNextButton(SceneNames.Selection, doAnimate: true);
            }
        }
    }

    /// <summary>The same step in a scene that hints sooner and puts a held item back when the app pauses.</summary>
    internal sealed class QuickPour : Pour
    {
        public QuickPour()
            : base(QuickHelpDelay, resetItemOnPause: true)
        {
        }
    }
}
