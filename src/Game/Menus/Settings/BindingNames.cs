using Brickfire.Engine.Input;

namespace Brickfire.Game.Menus.Settings;

/// <summary>
/// How a binding is written in the preference store ("W", "Space", "MouseLeft") and read back; only
/// named keys and buttons parse, so a number or a stranger's word is refused rather than taken for a key.
/// </summary>
public static class BindingNames
{
    private const string MousePrefix = "Mouse";

    public static string Format(InputBinding binding) =>
        binding.Button is { } button ? MousePrefix + button : binding.Key.ToString();

    public static bool TryParse(string text, out InputBinding binding)
    {
        binding = default;
        if (text.StartsWith(MousePrefix, StringComparison.Ordinal)
            && Enum.GetNames<MouseButton>().Contains(text[MousePrefix.Length..], StringComparer.Ordinal))
        {
            binding = InputBinding.Of(Enum.Parse<MouseButton>(text[MousePrefix.Length..]));
            return true;
        }
        if (text == nameof(Key.None) || !Enum.GetNames<Key>().Contains(text, StringComparer.Ordinal)) return false;
        binding = InputBinding.Of(Enum.Parse<Key>(text));
        return true;
    }
}
