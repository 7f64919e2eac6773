namespace Tillvane.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        WindowSetup.ConfigureProcess();
        LaunchArgs options;
        try { options = LaunchArgs.Parse(args); }
        catch (ArgumentException ex)
        {
            Console.Error.WriteLine(ex.Message);
            Console.Error.WriteLine(LaunchArgs.Usage);
            return 2;
        }
        if (options.ShowHelp) { Console.WriteLine(LaunchArgs.Usage); return 0; }
        using var host = new DesktopHost(options);
        return host.Run();
    }
}
