namespace Brickfire.Net;

/// <summary>Applies a property change set: a null value removes the key.</summary>
public static class PropertyMerge
{
    public static void Apply(Dictionary<string, object?> target, IReadOnlyDictionary<string, object?> changes)
    {
        foreach (var (key, value) in changes)
        {
            if (value is null) target.Remove(key);
            else target[key] = value;
        }
    }
}
