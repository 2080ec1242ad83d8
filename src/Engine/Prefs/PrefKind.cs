namespace Brickfire.Engine.Prefs;

/// <summary>The kind of value a preference key holds; a read of another kind yields the default.</summary>
internal enum PrefKind { Int, Float, String }
