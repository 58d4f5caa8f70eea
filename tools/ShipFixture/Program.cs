using Starfall;
using Starfall.Machines.Rules;
using Starfall.Records;

// A colony's saves with another finished ship, written by the game's own save code under the default key:
//   ShipFixture <from folder> <to folder> <engines> <boxes> <tanks> <hyperdrive>
// The ship is complete, its metal all built; everything else in the records stays as it was.
if (args.Length != 6 || !int.TryParse(args[2], out int engines) || !int.TryParse(args[3], out int boxes)
    || !int.TryParse(args[4], out int tanks) || !int.TryParse(args[5], out int hyper))
{
    Console.Error.WriteLine("usage: ShipFixture <from> <to> <engines> <boxes> <tanks> <hyperdrive>");
    return 1;
}
Directory.CreateDirectory(args[1]);
var from = new Helpers(args[0], new GameSettings());
var to = new Helpers(args[1], new GameSettings());
var planet = from.LoadPlanet();
var space = from.LoadSpace();
(planet.shipengine, planet.shipcargo, planet.shiptank, planet.shiphyper) = (engines, boxes, tanks, hyper);
planet.shiptotalmetal = planet.shipmetal = ShipRules.DesignMetal(engines, boxes, tanks, hyper);
planet.shipcomplete = true;
to.SavePlanet(planet);
to.SaveSpace(space);
to.Flush();
// The game keeps the last good file as a backup beside each save; a fixture is the two saves alone.
foreach (var backup in Directory.GetFiles(args[1], "*.bak")) File.Delete(backup);
Console.WriteLine($"{args[1]}: {engines} engines, {boxes} boxes, {tanks} tanks, hyperdrive {hyper}, {planet.shiptotalmetal} metal");
return 0;
