namespace Brickfire.Game.Menus.Settings;

/// <summary>What the options need from the rest of the game: sound, analytics, dialogs, the policies and the save files.</summary>
public interface ISettingsServices
{
    void SetMusicVolume(float volume);

    void SetSoundVolume(float volume);

    /// <summary>An analytics event with one parameter.</summary>
    void SendEvent(string name, string parameter, string value);

    /// <summary>Asks the player a yes-or-no question; onYes runs only on "Yes".</summary>
    void Confirm(string title, string text, Action onYes);

    /// <summary>Shows the text of one of the policies shipped with the game.</summary>
    void ShowPolicy(Policy policy);

    /// <summary>Deletes the file of items bought or won.</summary>
    void DeleteOwnedItems();
}
