/*
 * Runs process setup and hooks crash logging before parsing the arguments, then hands them to a
 * host whose result becomes the exit code.
 */
namespace Tillvane.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        WindowSetup.ConfigureProcess();
        // A crash still leaves every line logged before it in the log file.
        AppDomain.CurrentDomain.UnhandledException += (_, _) => Engine.Log.WriteAll();
        LaunchArgs options;
        // Only an ArgumentException counts as bad usage; anything else goes unhandled and reaches
        // the handler above.
        try { options = LaunchArgs.Parse(args); }
        catch (ArgumentException ex)
        {
            Console.Error.WriteLine(ex.Message);
            Console.Error.WriteLine(LaunchArgs.Usage);
            return 2;
        }
        if (options.ShowHelp) { Console.WriteLine(LaunchArgs.Usage); return 0; }
        // Disposed once Run has returned, before Main ends.
        using var host = new DesktopHost(options);
        return host.Run();
    }
}
