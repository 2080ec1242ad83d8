using System.Globalization;
using Brickfire.Net.Server;

namespace Brickfire.Net.Bench;

/// <summary>The load steps: rooms of <see cref="ClientsPerRoom"/> clients, from <see cref="FirstRooms"/> up by half
/// each step to at most <see cref="MaxRooms"/>, each step measured for <see cref="Seconds"/> seconds. Unless the
/// first step is chosen, the light loads real servers mostly see (1 and 5 rooms) come first.</summary>
internal sealed record BenchOptions(int ClientsPerRoom, int FirstRooms, int MaxRooms, int Seconds, bool LightSteps = true)
{
    private const double Growth = 1.5;
    private static readonly int[] LightLoads = [1, 5];

    public static BenchOptions? Parse(string[] args)
    {
        var options = new BenchOptions(8, 20, 480, 5);
        if (args.Length % 2 != 0) return null;
        for (var i = 0; i < args.Length; i += 2)
        {
            if (!int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) || value < 1)
                return null;
            options = args[i] switch
            {
                "--clients-per-room" => options with { ClientsPerRoom = value },
                "--first-rooms" => options with { FirstRooms = value, LightSteps = false },
                "--max-rooms" => options with { MaxRooms = value },
                "--seconds" => options with { Seconds = value },
                _ => null,
            };
            if (options == null) return null;
        }
        return options.ClientsPerRoom is >= 2 and <= ServerLimits.MaxPlayersPerRoom
               && options.FirstRooms <= options.MaxRooms && options.MaxRooms <= ClientAddresses.MaxRooms(options.ClientsPerRoom)
               && options.Seconds <= 60
            ? options
            : null;
    }

    /// <summary>Rooms at each step, growing by half (at least one room) up to the maximum.</summary>
    public IReadOnlyList<int> Steps()
    {
        var steps = LightSteps ? LightLoads.Where(rooms => rooms < FirstRooms).ToList() : [];
        for (var rooms = FirstRooms; rooms <= MaxRooms; rooms = Math.Max(rooms + 1, (int)Math.Round(rooms * Growth)))
            steps.Add(rooms);
        if (steps[^1] != MaxRooms) steps.Add(MaxRooms);
        return steps;
    }
}
