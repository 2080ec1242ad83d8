namespace Brickfire.Game.Match;

/// <summary>Who a death is owed to, as the scores see it.</summary>
public enum KillKind
{
    /// <summary>The killer is not in the roster (he left): only the death counts.</summary>
    Unclaimed,
    /// <summary>The victim killed himself: only the death counts.</summary>
    Self,
    /// <summary>A team-mate in a team match: the killer loses score.</summary>
    Ally,
    /// <summary>Anyone else: a kill, score, pay and in a team match a point for the killer's team.</summary>
    Enemy,
}
