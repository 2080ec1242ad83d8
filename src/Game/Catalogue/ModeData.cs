namespace Brickfire.Game.Catalogue;

/// <summary>A match mode; its type's name is the id by which maps, settings and rooms refer to it.</summary>
public sealed class ModeData
{
    public string title = "";
    public string description = "";
    public ModeType type;

    /// <summary>Texture name under content/textures.</summary>
    public string icon = "";

    /// <summary>Length of a match in whole seconds.</summary>
    public int matchTime;

    public List<EndMatchReward> matchRewards = [];
    public List<EndMatchReward> loserRewards = [];
    public EndMatchReward defaultReward = new();

    public bool IsTeammatch => type == ModeType.TeamMatch;

    /// <summary>The first band of the list that holds the place; the default reward when none does.</summary>
    public EndMatchReward GetEndMatchRewardData(int myPlace) => FindBand(matchRewards, myPlace);

    public EndMatchReward GetEndMatchLoserRewardData(int myPlace) => FindBand(loserRewards, myPlace);

    internal void Validate(ContentChecker check, string path)
    {
        check.Text(title, $"{path}.title");
        check.Defined(type, $"{path}.type");
        check.Text(icon, $"{path}.icon");
        check.Positive(matchTime, $"{path}.matchTime");
        ValidateBands(check, matchRewards, $"{path}.matchRewards");
        ValidateBands(check, loserRewards, $"{path}.loserRewards");
        check.Present(defaultReward, $"{path}.defaultReward");
        defaultReward.Validate(check, $"{path}.defaultReward", isBand: false);
    }

    private static void ValidateBands(ContentChecker check, List<EndMatchReward> bands, string path)
    {
        check.Present(bands, path);
        for (var i = 0; i < bands.Count; i++)
        {
            check.Present(bands[i], $"{path}[{i}]");
            bands[i].Validate(check, $"{path}[{i}]", isBand: true);
        }
    }

    private EndMatchReward FindBand(List<EndMatchReward> bands, int place) =>
        bands.FirstOrDefault(band => band.Covers(place)) ?? defaultReward;
}
