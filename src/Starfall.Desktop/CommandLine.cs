namespace Starfall.Desktop;

/// <summary>Reads the arguments for the host; a mistake prints the usage and ends the run with code 2.</summary>
internal static class CommandLine
{
    public const int BadArguments = 2;

    /// <returns>The run to make, or null with the exit code to end with.</returns>
    public static HostOptions? Read(string[] args, out int exitCode)
    {
        exitCode = 0;
        var options = HostOptions.Parse(args, out string? error);
        if (options is null)
        {
            Console.Error.WriteLine($"starfall: {error}");
            Console.Error.WriteLine();
            Console.Error.WriteLine(HostOptions.Usage);
            exitCode = BadArguments;
            return null;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(HostOptions.Usage);
            return null;
        }
        return options;
    }
}
