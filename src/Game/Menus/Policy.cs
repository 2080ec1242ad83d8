namespace Brickfire.Game.Menus;

/// <summary>One of the two policies shipped with the game: its title and its text file under the content folder.</summary>
public sealed record Policy(string Title, string File)
{
    public static readonly Policy Privacy = new("Privacy policy", "Policies/PrivacyPolicy.txt");

    public static readonly Policy UserAgreement = new("User agreement", "Policies/UserAgreement.txt");

    public static IReadOnlyList<Policy> All { get; } = [Privacy, UserAgreement];

    /// <summary>The text's paragraphs, as its blank lines part them.</summary>
    public static IReadOnlyList<string> Paragraphs(string text) =>
        text.ReplaceLineEndings("\n").Split("\n\n", StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
