using System.Globalization;

namespace Brickfire.Room.Bench;

/// <summary>How many games join the room, how long they warm up and how many report windows are read.</summary>
internal sealed record RoomOptions(int Games, int WarmUpSeconds, int Windows, int Port)
{
    public const int MaxGames = 10;

    public static RoomOptions? Parse(string[] args)
    {
        // Port 0: the server takes a free one and says which.
        var options = new RoomOptions(MaxGames, 30, 6, 0);
        if (args.Length % 2 != 0) return null;
        for (var i = 0; i < args.Length; i += 2)
        {
            if (!int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
                || value < (args[i] == "--port" ? 0 : 1))
                return null;
            options = args[i] switch
            {
                "--games" => options with { Games = value },
                "--warm-up" => options with { WarmUpSeconds = value },
                "--windows" => options with { Windows = value },
                "--port" => options with { Port = value },
                _ => null,
            };
            if (options == null) return null;
        }
        return options.Games is >= 2 and <= MaxGames && options.Windows <= 60 && options.Port <= 65535 ? options : null;
    }
}
