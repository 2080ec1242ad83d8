/*
 * Replaces the services behind the options screen and turns each request into a line of text, in
 * call order, so that a test can compare the whole list.
 */
using Brickfire.Game.Menus;
using Brickfire.Game.Menus.Settings;

namespace Brickfire.Game.Tests.Settings;

/// <summary>Records what the options ask of sound, analytics and the dialogs; answers confirmations as told.</summary>
public sealed class RecordingSettingsServices : ISettingsServices
{
    public readonly List<string> Calls = new();

    public bool AnswerYes;

    /// <summary>
    /// Invariant formatting keeps 0.8 as "music 0.8" on machines whose culture writes a decimal
    /// comma.
    /// </summary>
    public void SetMusicVolume(float volume) => Calls.Add(FormattableString.Invariant($"music {volume}"));

    public void SetSoundVolume(float volume) => Calls.Add(FormattableString.Invariant($"sound {volume}"));

    public void SendEvent(string name, string parameter, string value) => Calls.Add($"event {name} {parameter}={value}");

    public void Confirm(string title, string text, Action onYes)
    {
        Calls.Add($"ask {title} {text}");
        // The yes action runs before Confirm returns. With AnswerYes left at false the question is
        // declined.
        if (AnswerYes) onYes();
    }

    public void ShowPolicy(Policy policy) => Calls.Add("show " + policy.Title);

    public void DeleteOwnedItems() => Calls.Add("delete owned items");
}
