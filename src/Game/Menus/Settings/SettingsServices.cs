using Brickfire.Engine.Logging;
using Brickfire.Game.Menus.Audio;
using Brickfire.Game.Menus.Dialogs;
using Brickfire.Game.Persistence.Purchases;
using Brickfire.Game.Services.Analytics;

namespace Brickfire.Game.Menus.Settings;

/// <summary>
/// The services the options use: the sound manager, the analytics log, the scene's dialogs (a scene
/// without them declines, so nothing is lost by accident) and the owned-item file.
/// </summary>
public static class SettingsServices
{
    public static ISettingsServices Current { get; set; } = new DefaultSettingsServices();

    public static void Reset() => Current = new DefaultSettingsServices();

    private sealed class DefaultSettingsServices : ISettingsServices
    {
        public void SetMusicVolume(float volume) => AudioManager.Instance.SetMusicVolume(volume);

        public void SetSoundVolume(float volume) => AudioManager.Instance.SetSoundVolume(volume);

        public void SendEvent(string name, string parameter, string value) => AnalyticsManager.LogEvent(name, parameter, value);

        public void Confirm(string title, string text, Action onYes)
        {
            var dialogs = DialogDirector.Instance;
            if (dialogs != null) dialogs.AreYouSure(onYes, text);
            else Log.Warning($"No dialog to ask \"{title}\"; answered No");
        }

        public void ShowPolicy(Policy policy) => PolicyDialog.Show(policy);

        public void DeleteOwnedItems() => SaveManager.DeleteGamePurchases();
    }
}
