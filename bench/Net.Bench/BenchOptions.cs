using System.Globalization;

namespace Brickfire.Net.Bench;

internal sealed record BenchOptions(int Rooms, int ClientsPerRoom, int Seconds)
{
    public static BenchOptions? Parse(string[] args)
    {
        var options = new BenchOptions(100, 8, 20);
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            if (!int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) || value < 1)
                return null;
            options = args[i] switch
            {
                "--rooms" => options with { Rooms = value },
                "--clients-per-room" => options with { ClientsPerRoom = value },
                "--seconds" => options with { Seconds = value },
                _ => null,
            };
            if (options == null) return null;
        }
        return args.Length % 2 == 0 ? options : null;
    }
}
