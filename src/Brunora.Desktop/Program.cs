using Brunora.Desktop.Art;
using Brunora.Desktop.Cli;
using Brunora.Desktop.Gallery;
using Brunora.Desktop.Startup;
using Brunora.Engine;
using Brunora.Engine.Diagnostics;
using Brunora.Engine.UI;

namespace Brunora.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var app = new DesktopApp(Console.Out, Console.Error, Environment.GetEnvironmentVariable, CreateGame);
        // Errors on other threads would end the process anyway; leave a report and the usual exit code.
        AppDomain.CurrentDomain.UnhandledException += (_, e) => Environment.Exit(app.ReportCrash(e.ExceptionObject as Exception ?? new Exception($"{e.ExceptionObject}")));
        return app.Run(args);
    }

    /// <summary>The game this executable runs: the engine's game with the pointer and the development scenes.</summary>
    public static Game CreateGame(Log log, ArtLibrary art, SceneRequest? scene)
    {
        var game = new Game(log);
        game.AddSystem(new EventSystem());
        DevScenes.Register(game.Scenes.Registry, art, scene);
        return game;
    }
}
