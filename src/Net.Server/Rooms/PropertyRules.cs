/*
 * Tests a whole change set before ServerRoom merges it, so one bad entry refuses all of it and
 * nothing is stored.
 */
using Brickfire.Net.Server.Peers;

namespace Brickfire.Net.Server.Rooms;

/// <summary>Checks a property change set against the limits; returns why it is refused, or null.</summary>
internal static class PropertyRules
{
    public static string? Check(IReadOnlyDictionary<string, object?> current, IReadOnlyDictionary<string, object?> changes,
        int maxCount)
    {
        foreach (var (key, value) in changes)
        {
            if (key.Length == 0 || key.Length > ServerLimits.MaxPropertyKeyLength)
                return $"Property key must be 1 to {ServerLimits.MaxPropertyKeyLength} characters.";
            if (key == NetPlayer.TeamKey && value is not (byte or null))
                return "The team property must be a byte.";
        }
        // A null value counts as a removal. With 3 current keys, adding one, overwriting one and
        // nulling one gives 3 + 1 - 1 = 3; nulling an absent key changes nothing.
        var count = current.Count + changes.Count(c => c.Value != null && !current.ContainsKey(c.Key))
                    - changes.Count(c => c.Value == null && current.ContainsKey(c.Key));
        return count > maxCount ? $"At most {maxCount} properties are allowed." : null;
    }
}
