namespace Brickfire.Game.Menus;

/// <summary>
/// A text built from a count, in its two English forms ("Open for {0} key", "Open for {0} keys").
/// A form without "{0}" is a word to put beside a number the caller writes itself.
/// </summary>
public readonly record struct CountedText(string Singular, string Plural)
{
    /// <summary>The form for the count, translated, with the count put in.</summary>
    public string For(int count) => LocalizationManager.Plural(count, Singular, Plural);
}
