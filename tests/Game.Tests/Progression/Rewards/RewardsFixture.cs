using Brickfire.Engine;
using Brickfire.Engine.UI;
using Brickfire.Game.Framework;
using Brickfire.Game.Progression.Rewards;
using Brickfire.Game.Progression.Timers;
using Brickfire.Game.Scenes.Lobby;

namespace Brickfire.Game.Tests.Progression.Rewards;

/// <summary>The economy's fresh store and hand-moved clock, with an engine scene holding the rewards screen.</summary>
public abstract class RewardsFixture : EconomyFixture, IDisposable
{
    protected int Saves;

    protected RewardsFixture()
    {
        EngineLoop.Reset();
        Services.SavePreferences = () => Saves++;
    }

    /// <summary>A new install at the current clock: every timer starts now.</summary>
    protected static void NewInstall() => TimeManager.Initialize(isFirstLaunch: true);

    /// <summary>Loads a lobby-like scene with the timed actions, the rewards screen and whatever build adds.</summary>
    protected static RewardViewUI LoadRewardsScene(Action<RewardViewUI>? build = null)
    {
        RewardViewUI view = null!;
        SceneManager.Register(0, "Lobby", _ =>
        {
            new SceneObject("CoroutineActions").AddComponent<CoroutineActions>();
            var canvas = UiObjects.CreateCanvas(RewardsBuilder.CanvasName);
            view = RewardsBuilder.BuildScreen(canvas);
            build?.Invoke(view);
        });
        SceneManager.LoadScene(0);
        return view;
    }

    /// <summary>Adds a component whose fields are set before it wakes.</summary>
    protected static T Add<T>(string name, Action<T> configure) where T : Component, new()
    {
        var o = new SceneObject(name);
        o.SetActive(false);
        var component = o.AddComponent<T>();
        configure(component);
        o.SetActive(true);
        return component;
    }

    protected static void Click(RewardEntry entry) => entry.getButton!.OnClick.Invoke();

    public new void Dispose()
    {
        EngineLoop.Reset();
        base.Dispose();
    }
}
