using Brickfire.Game.Framework;

namespace Brickfire.Game.Bots.Logic;

/// <summary>The match scene's decision machine, whose state records every bot shares.</summary>
public sealed class BotsLogic : SceneSingleton<BotsLogic>
{
    public Dictionary<StateEnum, BotState> m_states = new();

    protected override void Initialize()
    {
        m_states = BotStates.Create();
        Enabled = true;
    }

    public BotState Wandering => m_states[StateEnum.Wandering];
}
