using Brickfire.Engine.AppLife;
using Brickfire.Game.Framework;

namespace Brickfire.Game.Persistence.SaveFiles;

/// <summary>
/// Writes save.dat and ppl.dat on every pause and resume of the application but the first (which
/// comes with start-up itself), and when it quits.
/// </summary>
public sealed class SaveScript : SceneSingleton<SaveScript>
{
    public bool m_isSkippedOnePause;

    protected override void OnEnable()
    {
        App.Paused += OnPauseOrResume;
        App.Resumed += OnPauseOrResume;
        App.Quitting += SaveTheGame;
    }

    protected override void OnDisable()
    {
        App.Paused -= OnPauseOrResume;
        App.Resumed -= OnPauseOrResume;
        App.Quitting -= SaveTheGame;
    }

    public void SaveTheGame()
    {
        var script = LoadSaveScript.Instance;
        if (script == null || script.m_isLoadSystemDisabled) return;
        script.SaveToFile(script.mainSettingsData, "save");
        script.m_preferencesLike.Import();
        script.SaveToFile(script.m_preferencesLike, "ppl");
    }

    private void OnPauseOrResume()
    {
        if (m_isSkippedOnePause) SaveTheGame();
        else m_isSkippedOnePause = true;
    }
}
