/*
 * Runs the map tool's three commands and turns the outcome into an exit code: 0 for done, 1 for a
 * failure caught at the end, 2 for a usage error. Each command handles its maps one after another,
 * so when one fails the maps before it are already written or printed. Paths given to
 * bake-waypoints and check are used as typed, while generate builds its own under the checkout's
 * content folder.
 */
using Brickfire.Engine.Content;
using Brickfire.Engine.World;
using Brickfire.Tools;
using Brickfire.Tools.MapTools;
using Brickfire.Tools.MapTools.Maps;

const string Usage = """
    Usage:
      MapTools generate [NAME...]          write content/maps/NAME.map from the authoring code (all maps by default)
      MapTools bake-waypoints FILE...      recompute the waypoint links of map files from line of sight
      MapTools check FILE...               parse map files and print their figures
    """;

// ToDictionary throws on a repeated key, so each plan needs its own name.
var plans = MapCatalogue.Plans.ToDictionary(p => p.Name);
if (args.Length == 0)
{
    Console.Error.WriteLine(Usage);
    return 2;
}

try
{
    var root = RepositoryRoot.Find();
    ContentPaths.Root = Path.Combine(root, "content");
    var palette = BlockPalette.Load();
    switch (args[0])
    {
        case "generate":
            foreach (var name in args.Length > 1 ? args.Skip(1) : plans.Keys)
            {
                if (!plans.TryGetValue(name, out var plan)) throw new ArgumentException($"no map plan named '{name}'");
                var path = Path.Combine(ContentPaths.Root, MapLoader.PathOf(name));
                File.WriteAllText(path, MapGenerator.Generate(plan, palette));
                Console.WriteLine($"wrote {path}");
                MapFigures.Print(Console.Out, File.ReadAllText(path), path, palette);
            }
            return 0;
        // With no file named the guard fails and the default case prints the usage.
        case "bake-waypoints" when args.Length > 1:
            foreach (var path in args.Skip(1))
            {
                // The new text is complete before WriteAllText opens the file, so a bake that
                // throws leaves the map as it was.
                File.WriteAllText(path, WaypointBaking.Bake(File.ReadAllText(path), path, palette));
                Console.WriteLine($"baked {path}");
            }
            return 0;
        case "check" when args.Length > 1:
            foreach (var path in args.Skip(1)) MapFigures.Print(Console.Out, File.ReadAllText(path), path, palette);
            return 0;
        default:
            Console.Error.WriteLine(Usage);
            return 2;
    }
}
catch (Exception e) when (e is ContentException or ArgumentException or IOException)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}
