using System.Numerics;
using Brunora.Engine;
using Brunora.Engine.Audio;
using Brunora.Engine.Content;
using Brunora.Engine.Scene;
using Brunora.Game.Assets.Sounds;
using Brunora.Game.Framework.Audio;
using Brunora.Game.Framework.Decoration;
using Brunora.Game.Scenes.Building;
using Brunora.Testing;

namespace Brunora.Game.Tests.Framework.Decoration;

/// <summary>
/// A dressing table in miniature, with the real art: one shared bar; a replacing bowl category (5 bowls,
/// code 2) whose bowl picture is "Bowl"; an adding fruit category (7 choices, 1 = undo) whose topping
/// template "Topping" sits inactive on "Pancake"; the tool panel; and a "SceneManager" controller that
/// writes down every choice it hears, as a scene controller would.
/// </summary>
internal sealed class DecorationScene : IDisposable
{
    public const string Name = "DecorationTest";

    private DecorationScene(GameRunner runner) => Runner = runner;

    public GameRunner Runner { get; }

    public DecorationItem Bowls => Runner.Require("Bowls").GetComponent<DecorationItem>()!;

    public DecorationItem Fruit => Runner.Require("Fruit").GetComponent<DecorationItem>()!;

    public Node Grid => Runner.Require(DecorationBar.GridName);

    public Node Pancake => Runner.Require("Pancake");

    public PanningTools Tools => Fruit.panningTools!;

    public List<int> Heard => Runner.Require("SceneManager").GetComponent<Listener>()!.Heard;

    /// <summary>Names of the grid's live thumbnails, in order.</summary>
    public List<string> Thumbnails => [.. Grid.Children.Where(c => !c.IsDestroyed).Select(c => c.Name)];

    /// <summary>The live copies on the pancake (the template aside).</summary>
    public List<Node> Copies => [.. Pancake.Children.Where(c => !c.IsDestroyed && c.Name != "Topping")];

    /// <summary>Loads the scene; <paramref name="configure"/> sets the fruit category up before it wakes.</summary>
    public static DecorationScene Start(Action<DecorationItem>? configure = null, Vector2? screenSize = null)
    {
        var runner = new GameRunner(screenSize);
        runner.Game.Scenes.Registry.Add(Name, game => Build(game, configure));
        runner.LoadScene(Name);
        runner.Frame();
        return new DecorationScene(runner);
    }

    /// <summary>Taps thumbnail <paramref name="n"/> and lets the press animation finish.</summary>
    public void Choose(int n)
    {
        Runner.Tap(Grid.Find(n.ToString(System.Globalization.CultureInfo.InvariantCulture))!);
        Runner.Step(0.3f);
    }

    /// <summary>Clips that started since the last <see cref="Forget"/>.</summary>
    public List<string> Sounds() =>
        [.. Runner.Audio.Records.Where(r => r.Kind is AudioRecordKind.Start or AudioRecordKind.OneShot).Select(r => r.Clip)];

    public void Forget() => Runner.Audio.ClearRecords();

    public void Dispose() => Runner.Dispose();

    private static void Build(GameInstance game, Action<DecorationItem>? configure)
    {
        Sfx.CreateNode(game);
        var canvas = SceneCanvas.Create(game);
        var bowl = canvas.Add("Bowl").At(-500f, 150f).Picture("Cereal/Bowls/Images/1 back");
        var pancake = canvas.Add("Pancake").At(300f, 150f).Sized(600f, 300f);
        var topping = pancake.Add("Topping").Sized(150f, 150f).Inactive();
        topping.Picture("Pancakes/Dressing/Fruit/Images/2", raycast: true);
        topping.With<DecorationSubItem>(d => { d.minPos = new(-200f, -40f); d.maxPos = new(200f, 40f); });

        var bar = DecorationBar.Build(canvas);
        var tools = ToolPanel.Build(canvas);
        topping.GetComponent<DecorationSubItem>()!.panningTools = tools;

        var sound = game.Resources().LoadSound(SoundNames.Ding);
        canvas.Add("Bowls").At(-800f, 350f).Picture("Cereal/Bowls/Thumbs/1", raycast: true).With<ScrollButton>()
            .With<DecorationItem>(c =>
            {
                bar.Serve(c);
                (c.resourcesPath, c.folderName, c.subItemsCount, c.itemCode) = ("Cereal/", "Bowls", 5, 2);
                c.isReplaceable = true;
                c.respectiveItem = bowl;
                c.itemSound = sound;
            });
        canvas.Add("Fruit").At(-800f, 150f).Picture("Pancakes/Dressing/Categories/fruit", raycast: true).With<ScrollButton>()
            .With<DecorationItem>(c =>
            {
                bar.Serve(c);
                (c.resourcesPath, c.folderName, c.subItemsCount, c.itemCode, c.itemName) = ("Pancakes/Dressing/", "Fruit", 7, 3, "Fruit");
                c.canUndo = true;
                c.respectiveItem = topping;
                c.itemSound = sound;
                c.panningTools = tools;
                configure?.Invoke(c);
            });

        game.CreateRoot("SceneManager").With<Listener>();
    }

    /// <summary>Hears both categories' choices through their event lists, as controllers do.</summary>
    internal sealed class Listener : Component
    {
        public List<int> Heard { get; } = [];

        protected override void Start()
        {
            foreach (var name in new[] { "Bowls", "Fruit" })
            {
                var category = Game.Scenes.Find(name)!.GetComponent<DecorationItem>()!;
                category.additionalEvent.Add(() => Heard.Add(category.selectedSubItemNum));
            }
        }
    }
}
