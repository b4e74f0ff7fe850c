using Brunora.Desktop.Startup;

namespace Brunora.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        NativeHeap.Configure();
        var app = new DesktopApp(Console.Out, Console.Error, Environment.GetEnvironmentVariable);
        // Errors on other threads would end the process anyway; leave a report and the usual exit code.
        AppDomain.CurrentDomain.UnhandledException += (_, e) => Environment.Exit(app.ReportCrash(e.ExceptionObject as Exception ?? new Exception($"{e.ExceptionObject}")));
        // Ending without leaving Run (the exit above, a SIGTERM) still keeps the last settings.
        AppDomain.CurrentDomain.ProcessExit += (_, _) => app.SaveSettingsOnExit();
        return app.Run(args);
    }
}
