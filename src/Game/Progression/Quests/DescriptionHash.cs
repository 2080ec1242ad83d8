using System.Globalization;

namespace Brickfire.Game.Progression.Quests;

/// <summary>
/// The identity of a quest or achievement: a 32-bit hash of its description that stays the same in
/// every process and on every machine (string.GetHashCode does not), written into keys as a signed decimal.
/// </summary>
public static class DescriptionHash
{
    private const int Seed = 5381;
    private const int Mix = 1566083941;

    /// <summary>Two accumulators over alternate UTF-16 code units, joined at the end; all arithmetic wraps at 32 bits.</summary>
    public static int Of(string description)
    {
        unchecked
        {
            int h1 = Seed, h2 = Seed;
            for (var i = 0; i < description.Length; i += 2)
            {
                h1 = (h1 * 33) ^ description[i];
                if (i + 1 < description.Length) h2 = (h2 * 33) ^ description[i + 1];
            }
            return h1 + h2 * Mix;
        }
    }

    /// <summary>The key prefix followed by the description's hash.</summary>
    public static string Key(string prefix, string description) =>
        prefix + Of(description).ToString(CultureInfo.InvariantCulture);
}
