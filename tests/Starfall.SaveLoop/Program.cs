using Starfall;
using Starfall.Records;

namespace Starfall.SaveLoop;

/// <summary>
/// Saves both records of "day" 1, 2, 3... into the folder given, on the background writer, until it is killed.
/// Says "ready" once the first day is on disk, so a kill from then on always finds a save to keep.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: Starfall.SaveLoop FOLDER");
            return 2;
        }
        var saves = new Helpers(args[0], new GameSettings(), background: true);
        for (int day = 1; ; day++)
        {
            saves.SavePlanet(LoopRecords.Planet(day));
            saves.SaveSpace(LoopRecords.Space(day));
            // Now and then the caller waits, as a scene change does; between those the writer runs behind.
            if (day % 4 != 1) continue;
            saves.Flush();
            if (day == 1) Console.WriteLine("ready");
        }
    }
}
