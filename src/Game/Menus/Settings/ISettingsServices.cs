namespace Brickfire.Game.Menus.Settings;

/// <summary>What the options need from the rest of the game: sound, analytics, dialogs, the browser and the save files.</summary>
public interface ISettingsServices
{
    void SetMusicVolume(float volume);

    void SetSoundVolume(float volume);

    /// <summary>An analytics event with one parameter.</summary>
    void SendEvent(string name, string parameter, string value);

    /// <summary>Asks the player a yes-or-no question; onYes runs only on "Yes".</summary>
    void Confirm(string title, string text, Action onYes);

    void OpenUrl(string address);

    /// <summary>Deletes the file of items bought or won.</summary>
    void DeleteOwnedItems();
}
