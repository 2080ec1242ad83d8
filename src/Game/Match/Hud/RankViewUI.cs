using Brickfire.Engine;
using Brickfire.Net;
using Brickfire.Game.Catalogue;

namespace Brickfire.Game.Match.Hud;

/// <summary>
/// A scoreboard table: every listed roster entry (or one team's) as a row, best first. Rows are
/// rebuilt from the template on every refresh; while it is shown, players coming, going or changing
/// properties refresh it.
/// </summary>
public sealed class RankViewUI : Behaviour
{
    public Transform? listViewTransform;

    public string rankEntryTemplate = HudTemplates.RankEntry;

    public bool isAutoUpdate = true;

    /// <summary>none lists everybody; red or blue lists that team only.</summary>
    public Team teamFilter = Team.none;

    public IScoreSource scores = RoomScoreSource.Shared;

    private NetClient? _client;
    private bool _isOutdated;

    protected override void Start() => UpdateList();

    protected override void OnEnable()
    {
        _client = MatchNetwork.Client;
        if (_client == null) return;
        _client.PlayerEntered += OnPlayerChanged;
        _client.PlayerLeft += OnPlayerChanged;
        _client.PlayerPropertiesChanged += OnPlayerPropertiesChanged;
    }

    protected override void OnDisable()
    {
        if (_client == null) return;
        _client.PlayerEntered -= OnPlayerChanged;
        _client.PlayerLeft -= OnPlayerChanged;
        _client.PlayerPropertiesChanged -= OnPlayerPropertiesChanged;
        _client = null;
    }

    public void UpdateList()
    {
        if (listViewTransform == null) return;
        HudRows.Clear(listViewTransform);
        var number = 1;
        foreach (var row in ScoreOrder.Board(scores.Rows, teamFilter))
            HudRows.Create<RankEntry>(rankEntryTemplate, listViewTransform)?.Init(row, number++);
    }

    private void OnPlayerChanged(NetPlayer _) => AutoUpdate();

    private void OnPlayerPropertiesChanged(NetPlayer _, IReadOnlyDictionary<string, object?> __) => AutoUpdate();

    // The roster hears the same notices, perhaps after this board: rebuild late in the frame, once it has.
    private void AutoUpdate()
    {
        if (isAutoUpdate) _isOutdated = true;
    }

    protected override void LateUpdate()
    {
        if (!_isOutdated) return;
        _isOutdated = false;
        UpdateList();
    }
}
