using System.Collections;
using System.Numerics;
using Brickfire.Engine;
using Brickfire.Engine.Logging;
using Brickfire.Engine.Maths;
using Brickfire.Engine.Rendering;
using Brickfire.Game.Catalogue;
using Brickfire.Game.Combat;
using Brickfire.Game.Combat.Pool;
using Brickfire.Game.Framework;
using Brickfire.Net;

namespace Brickfire.Game.Match;

/// <summary>
/// The match driver of every match scene. Each client spawns its own character, runs its own
/// countdown and scores every death itself, so all rosters agree without a score authority; only
/// the master's countdown ends a match, and only the master's word counts for kills of bots, the
/// end of a match and the snapshot a late joiner gets.
/// </summary>
public sealed partial class RoomSceneManager : SceneSingleton<RoomSceneManager>, ICombatDriver
{
    // A match runs only once this type is in use, so the fight's lookups are hooked in here.
    static RoomSceneManager()
    {
        CombatContext.FindWith(static () => Instance?.Context.Fight);
        MatchLookup<ICombatDriver>.FindWith(static () => Instance);
    }

    public const float SaveDelay = 30f;

    /// <summary>What this match owns; the match scene gives it the one it builds.</summary>
    public MatchContext Context { get; set; } = new();

    /// <summary>Template of the camera made when the scene has none.</summary>
    public string cameraTemplate = "";

    string ICombatDriver.CameraTemplate => cameraTemplate;
    public Vector3 cameraPosition;
    /// <summary>Euler degrees.</summary>
    public Vector3 cameraRotation;

    public SpawnAreaEntity[] allPlayerSpawnAreas = [];
    public SpawnAreaEntity[] redPlayerSpawnAreas = [];
    public SpawnAreaEntity[] bluePlayerSpawnAreas = [];

    public bool isLeaving;

    private int _currentTime;
    private Routine? _timerCoroutine;
    private float _afkTime;
    private bool _isSnapshotRecieved;
    private Camera? _mainCamera;
    private NetClient? _client;

    private string _enemyAllyKilled = "";
    private string _enemyKilledText = "";
    private string _enteredTheRoomText = "";
    private string _leftTheRoomText = "";

    /// <summary>The room's mode record.</summary>
    public ModeData? Mode => GameModeManager.GetGameMode();

    /// <summary>The local countdown value in seconds.</summary>
    public int CurrentTime => _currentTime;

    public float AfkTime => _afkTime;

    public bool IsSnapshotReceived => _isSnapshotRecieved;

    public bool IsCountdownRunning => _timerCoroutine is { IsRunning: true };

    private bool IsTeamMatch => Mode?.type == ModeType.TeamMatch;

    protected override void Initialize()
    {
        _enemyAllyKilled = MatchText.Localized("Ally killed");
        _enemyKilledText = MatchText.Localized("Enemy killed");
        _enteredTheRoomText = MatchText.Localized("entered the room");
        _leftTheRoomText = MatchText.Localized("left the room");
        isLeaving = false;
        NetTeamUtil.SetPlayerNoneTeam();
        Enabled = true;
    }

    protected override void Start()
    {
        PoolManager.Instance.ClearDict();
        StartRoutine(FirstPlay());
        InitCamera();
        StartRoutine(StartUp());
        Context.Audio.PlayRoomMusic();
        Context.Adverts.MatchStarted();
    }

    public void ResetAfkTimer() => _afkTime = 0f;

    public void ForceMatchTime(int time) => _currentTime = time;

    /// <summary>Spawns the local character for the next life or match.</summary>
    public void StartGame()
    {
        Context.Adverts.ClearBlackBackground();
        if (MatchNetwork.Client is not { InRoom: true }) return;
        PlayerUI.Instance?.ShowGameView();
        var team = ChooseTeam();
        SpawnPlayer(GetPlayerSpawnPosition(team), team);
    }

    /// <summary>A spawn point of the team's areas; the any-team areas for no team.</summary>
    public Vector3 GetPlayerSpawnPosition(Team team) => team switch
    {
        Team.blue => GetBluePlayerSpawnPosition(),
        Team.red => GetRedPlayerSpawnPosition(),
        _ => GetAllPlayerSpawnPosition(),
    };

    public Vector3 GetRedPlayerSpawnPosition() => SpawnPointOf(redPlayerSpawnAreas);

    public Vector3 GetBluePlayerSpawnPosition() => SpawnPointOf(bluePlayerSpawnAreas);

    public Vector3 GetAllPlayerSpawnPosition() => SpawnPointOf(allPlayerSpawnAreas);

    /// <summary>Moves the main camera to the overview placement.</summary>
    public void SetCameraTransform()
    {
        var camera = Camera.Main;
        if (camera == null) return;
        _mainCamera = camera;
        camera.Transform.SetParent(null);
        camera.Transform.LocalPosition = cameraPosition;
        camera.Transform.LocalRotation = Euler.FromEuler(cameraRotation);
    }

    // A late joiner's characters arrive in the first network poll after the scene starts, so the
    // first play waits one frame: the team count must see them.
    private IEnumerator FirstPlay()
    {
        yield return null;
        PlayerUI.Instance?.OnClickPlayButton();
    }

    private IEnumerator StartUp()
    {
        yield return null;
        GameModeManager.InitGameMode();
        if (Mode?.type == ModeType.FreePlay)
        {
            PlayerUI.Instance?.DisableTimer();
            StartRoutine(SaveOnce());
        }
        else
        {
            _timerCoroutine = StartRoutine(Countdown());
        }
    }

    private IEnumerator SaveOnce()
    {
        yield return new WaitSeconds(SaveDelay);
        Context.SavePreferences();
    }

    private void InitCamera()
    {
        if (Camera.Main == null)
        {
            if (Templates.Exists(cameraTemplate)) Templates.Instantiate(cameraTemplate);
            else Log.Warning($"The match scene has no main camera and no camera template '{cameraTemplate}'");
        }
        SetCameraTransform();
    }

    /// <summary>Team match: the team with fewer characters, a tie decided by chance; no team otherwise.</summary>
    private Team ChooseTeam()
    {
        if (!IsTeamMatch) return Team.none;
        var roster = RoomPlayersManager.Instance?.players ?? [];
        var withCharacter = roster.Where(p => p.baseEntity != null).ToList();
        var blue = withCharacter.Count(p => p.baseEntity!.team == Team.blue);
        var red = withCharacter.Count(p => p.baseEntity!.team == Team.red);
        Log.Info($"blueTeamCount: {blue}, redTeamCount: {red}");
        return blue < red || (blue == red && Context.Random.Value() > 0.5f) ? Team.blue : Team.red;
    }

    private void SpawnPlayer(Vector3 point, Team team)
    {
        var client = MatchNetwork.Client!;
        var loadout = Context.Loadout;
        var payload = new CharacterCreationPayload(loadout.SkinIndex, loadout.WeaponIds, loadout.GrenadeId, loadout.ArmorIds, team);
        client.Instantiate(GameDataBase.Instance.playerTemplate, point, Quaternion.Identity, payload.ToArray());
        // The team property follows the team the character was created with.
        NetTeamUtil.SetPlayerTeam(client, team);
        if (!client.OfflineMode && client.LocalPlayer is { } me)
            NetPropUtil.SetProp(client, me, NetPropUtil.PLAYER_LEVEL_PROP, loadout.Level);
    }

    private Vector3 SpawnPointOf(SpawnAreaEntity[]? areas)
    {
        var live = areas?.Where(a => a != null).ToArray() ?? [];
        return live.Length == 0 ? Vector3.Zero : live[Context.Random.Index(live.Length)].GetSpawnPosition();
    }
}
