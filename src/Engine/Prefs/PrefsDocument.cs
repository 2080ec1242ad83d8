namespace Brickfire.Engine.Prefs;

/// <summary>The layout of prefs.json: one section per kind, each key in exactly one section.</summary>
internal sealed class PrefsDocument
{
    public const int CurrentFormat = 1;

    public int Format { get; set; }
    public Dictionary<string, int>? Ints { get; set; }
    public Dictionary<string, float>? Floats { get; set; }
    public Dictionary<string, string?>? Strings { get; set; }
}
