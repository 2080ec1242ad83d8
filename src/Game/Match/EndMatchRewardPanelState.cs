namespace Brickfire.Game.Match;

/// <summary>The end-of-match reward panel: which amounts it shows (none when hidden).</summary>
public sealed class EndMatchRewardPanelState
{
    public int? Money { get; private set; }

    public int? Diamonds { get; private set; }

    public int? Experience { get; private set; }

    public void HideAll() => Money = Diamonds = Experience = null;

    public void SetMoneyReward(int amount) => Money = amount;

    public void SetDiamondReward(int amount) => Diamonds = amount;

    public void SetExpReward(int amount) => Experience = amount;
}
