using Starfall;
using Starfall.Records;

namespace Starfall.SaveLoop;

/// <summary>
/// Saves both records of "day" 1, 2, 3... into the folder given, on the background writer, until it is killed.
/// Says "ready" once the first day is on disk, so a kill from then on always finds a save to keep. With a
/// number of days after the folder it saves that many without waiting for any, and returns from Main.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        int days = int.MaxValue;
        if (args.Length is not (1 or 2) || (args.Length == 2 && !int.TryParse(args[1], out days)))
        {
            Console.Error.WriteLine("usage: Starfall.SaveLoop FOLDER [DAYS]");
            return 2;
        }
        var saves = new Helpers(args[0], new GameSettings(), background: true);
        if (days != int.MaxValue)
        {
            for (int day = 1; day <= days; day++)
            {
                saves.SavePlanet(LoopRecords.Planet(day));
                saves.SaveSpace(LoopRecords.Space(day));
            }
            return 0;
        }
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
