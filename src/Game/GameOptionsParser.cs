/*
 * Turns the command line into a GameOptions record, or into an exit code when the game should not
 * start. The option fields describe the syntax, and the constructor attaches the checks on single
 * options, registers everything on one root command and adds the rules for combinations. Parse
 * then runs the library's parser, which calls the static Parse methods and the validators, and
 * these collect errors instead of throwing. Only a result without errors and without an action of
 * its own, such as help, reaches ToOptions.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Brickfire.Game.Scenes.HudPreview;
using Brickfire.Game.Scenes.Lobby;
using Brickfire.Game.Startup;

namespace Brickfire.Game;

/// <summary>
/// The game's command line. Each option is one field here and one line in <see cref="ToOptions"/>;
/// a bad command line is reported in plain words with exit code <see cref="UsageErrorExitCode"/>.
/// </summary>
public sealed class GameOptionsParser
{
    /// <summary>
    /// Parse stops with this code for a failed conversion, a failed validator or a forbidden
    /// combination alike; help ends with the code its own action returns.
    /// </summary>
    public const int UsageErrorExitCode = 2;

    /// <summary>
    /// Each field is the declaration and also the key: ToOptions and the validators read a value by
    /// passing the same option object that was registered on the root.
    /// </summary>
    private readonly Option<bool> _headless = new("--headless") { Description = "Run without a window (the same frame loop, in real time)." };

    /// <summary>
    /// Nullable, so that leaving the option out gives null and ToOptions can tell that from a
    /// count. The parser is static because a field initialiser cannot reach instance methods.
    /// </summary>
    private readonly Option<int?> _frames = new("--frames")
    {
        Description = "End after N frames.",
        HelpName = "N",
        CustomParser = ParsePositiveCount,
    };

    private readonly Option<string?> _screenshot = new("--screenshot")
    {
        Description = $"Write frame N (--frames, default {GameOptions.DefaultScreenshotFrames}) to a PNG file, then exit.",
        HelpName = "FILE",
    };

    private readonly Option<string?> _data = new("--data") { Description = "Keep saves and settings in this folder.", HelpName = "DIR" };

    private readonly Option<bool> _fps = new("--fps") { Description = "Show the frame time (F3 toggles it in the window)." };

    private readonly Option<ServerAddress?> _server = new("--server")
    {
        Description = "Connect to this game server instead of starting one inside the game.",
        HelpName = "HOST:PORT",
        CustomParser = ParseServer,
    };

    private readonly Option<bool> _offline = new("--offline") { Description = "Play without a server, alone with bots." };

    /// <summary>
    /// The name is passed on as typed; no validator here compares it with the maps listed in the
    /// description.
    /// </summary>
    private readonly Option<string?> _map = new("--map") { Description = "The map the viewer opens (BlockArena, OldTown, TwinBases).", HelpName = "NAME" };

    private readonly Option<bool> _viewer = new("--viewer") { Description = "Fly a free camera over the --map (WASD and the mouse)." };

    /// <summary>
    /// One option feeds two settings: its value becomes MapName and its presence turns on Play.
    /// </summary>
    private readonly Option<string?> _play = new("--play") { Description = "Go straight into a match on this map.", HelpName = "MAP" };

    private readonly Option<string?> _mode = new("--mode")
    {
        Description = "The mode of a --play match: DeathMatch or TeamMatch (default: the map's first mode).",
        HelpName = "MODE",
    };

    private readonly Option<HudPreviewView?> _screen = new("--screen")
    {
        Description = $"Show one match screen with sample data: {string.Join(", ", HudPreviewScene.ViewNames)}.",
        HelpName = "NAME",
        CustomParser = ParseScreen,
    };

    private readonly Option<LobbyScreen?> _open = new("--open")
    {
        Description = $"Open one lobby screen once the lobby is up: {string.Join(", ", LobbyScreens.Names)}.",
        HelpName = "NAME",
        CustomParser = ParseLobbyScreen,
    };

    private readonly Option<string?> _stats = new("--stats")
    {
        Description = "At exit, write the frame-time figures to this JSON file.",
        HelpName = "FILE",
    };

    private readonly Option<MatchDemoAction?> _demo = new("--demo")
    {
        Description = "In a --play match the character acts by itself, for screenshots: aim, shoot, ragdoll, grenade, splash or fight.",
        HelpName = "ACTION",
    };

    private readonly Option<bool> _uncapped = new("--uncapped") { Description = "Run as fast as possible instead of at the frame cap (60 a second; in a window the stored one)." };

    private readonly RootCommand _root;

    public GameOptionsParser()
    {
        _screenshot.Validators.Add(r =>
        {
            RequireUsablePath(r, "--screenshot");
            // A missing file name has been reported by now, and Tokens[0] below would throw on it.
            if (r.Errors.Any()) return;
            // The case of the extension is ignored, so shot.PNG passes while shot.jpg and a bare
            // shot are refused.
            if (!string.Equals(Path.GetExtension(r.Tokens[0].Value), ".png", StringComparison.OrdinalIgnoreCase))
                r.AddError($"--screenshot writes PNG files; give a name ending in .png, not '{r.Tokens[0].Value}'.");
        });
        _data.Validators.Add(r => RequireUsablePath(r, "--data"));
        _stats.Validators.Add(r => RequireUsablePath(r, "--stats"));
        _mode.AcceptOnlyFromAmong(PlayModes);
        // A new option must also join this list; one left out is an unknown argument to the
        // parser, which reports it as an error.
        _root = new RootCommand("Brickfire: a blocky multiplayer shooter.")
        {
            _headless, _frames, _screenshot, _data, _fps, _server, _offline, _map, _viewer, _play, _mode, _screen, _open, _stats, _uncapped, _demo,
        };
        // The rules are independent, so one command line can break several: --map OldTown --mode
        // TeamMatch is told both that --map needs --viewer and that --mode needs --play. On/off
        // flags are read by value, so --viewer false counts as no viewer.
        _root.Validators.Add(r =>
        {
            if (r.GetValue(_headless) && r.GetValue(_screenshot) != null)
                r.AddError("--screenshot needs a window; it cannot be combined with --headless.");
            // Presence, not value: a value that failed to parse is reported on its own.
            bool Given(Option o) => r.GetResult(o) != null;
            if (Given(_server) && r.GetValue(_offline))
                r.AddError("--server and --offline contradict each other; give one of them.");
            if (r.GetValue(_viewer) && !Given(_map))
                r.AddError("--viewer needs a map: add --map NAME.");
            // With the rule above it makes --map and --viewer a pair; a match names its map
            // through --play instead.
            if (Given(_map) && !r.GetValue(_viewer))
                r.AddError("--map opens the map viewer: add --viewer (or use --play MAP to play on it).");
            if (r.GetValue(_viewer) && Given(_play))
                r.AddError("--viewer and --play cannot be combined.");
            if (Given(_mode) && !Given(_play))
                r.AddError("--mode goes with --play MAP.");
            if (Given(_demo) && !Given(_play))
                r.AddError("--demo goes with --play MAP.");
            if (Given(_screen) && (Given(_play) || r.GetValue(_viewer)))
                r.AddError("--screen shows a screen on its own; leave out --play and --viewer.");
            if (Given(_open) && (Given(_play) || r.GetValue(_viewer) || Given(_screen)))
                r.AddError("--open opens a screen of the lobby; leave out --play, --viewer and --screen.");
        });
    }

    /// <summary>
    /// Parses a command line. Help is written to <paramref name="output"/>; a mistake is written to
    /// <paramref name="error"/> with a hint. Returns the options to run with, or the exit code to stop with.
    /// </summary>
    public GameOptionsParse Parse(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        var result = _root.Parse(args);
        // Errors come before the action, because the library gives a failed parse an action that
        // prints its own report and returns its own code.
        if (result.Errors.Count > 0)
        {
            foreach (var e in result.Errors) error.WriteLine(e.Message);
            error.WriteLine("Run with --help to see the options.");
            return GameOptionsParse.Stop(UsageErrorExitCode);
        }
        // The root command has no action, so one found here belongs to a built-in option such as
        // --help. It writes to the given writers, and the caller gets no options to run with.
        if (result.Action != null)
            return GameOptionsParse.Stop(result.Invoke(new InvocationConfiguration { Output = output, Error = error }));
        return GameOptionsParse.Run(ToOptions(result));
    }

    /// <summary>
    /// Runs only on a result without errors, so a null means the option was not given. The
    /// combination rules refuse --map together with --play, so MapName has at most one source.
    /// </summary>
    private GameOptions ToOptions(ParseResult r)
    {
        var screenshot = r.GetValue(_screenshot);
        // Frames depends on two options: --screenshot a.png alone gives 60, adding --frames 5
        // gives 5, and with neither it stays null and the run has no frame limit.
        return new GameOptions
        {
            Headless = r.GetValue(_headless),
            Frames = r.GetValue(_frames) ?? (screenshot != null ? GameOptions.DefaultScreenshotFrames : null),
            ScreenshotPath = screenshot,
            DataPath = r.GetValue(_data),
            ShowFrameTime = r.GetValue(_fps),
            Server = r.GetValue(_server),
            Offline = r.GetValue(_offline),
            MapName = r.GetValue(_map) ?? r.GetValue(_play),
            Viewer = r.GetValue(_viewer),
            Play = r.GetValue(_play) != null,
            PlayMode = r.GetValue(_mode),
            Screen = r.GetValue(_screen),
            LobbyScreen = r.GetValue(_open),
            StatsPath = r.GetValue(_stats),
            Uncapped = r.GetValue(_uncapped),
            Demo = r.GetValue(_demo),
        };
    }

    /// <summary>The modes a direct start can ask for.</summary>
    public static readonly string[] PlayModes = ["DeathMatch", "TeamMatch"];

    /// <summary>
    /// The null returned on failure cannot pass for "no server given", since the added error makes
    /// Parse stop first. The other option parsers here rely on the same rule.
    /// </summary>
    private static ServerAddress? ParseServer(ArgumentResult r)
    {
        // An option given without a value has no token; the empty text then takes the normal error
        // path instead of an index exception.
        var token = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        if (ServerAddress.TryParse(token, out var address, out var problem)) return address;
        r.AddError("--server " + problem);
        return null;
    }

    private static HudPreviewView? ParseScreen(ArgumentResult r)
    {
        var token = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        if (HudPreviewScene.TryParseView(token, out var view)) return view;
        r.AddError($"--screen: no screen '{token}'; the screens are {string.Join(", ", HudPreviewScene.ViewNames)}.");
        return null;
    }

    private static LobbyScreen? ParseLobbyScreen(ArgumentResult r)
    {
        var token = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        if (LobbyScreens.TryParse(token, out var screen)) return screen;
        r.AddError($"--open: no lobby screen '{token}'; the screens are {string.Join(", ", LobbyScreens.Names)}.");
        return null;
    }

    private static int? ParsePositiveCount(ArgumentResult r)
    {
        var token = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        // NumberStyles.None takes digits only, so "+5", " 5" and "1,000" fail. "0" fails the
        // second test, and "3000000000" fails because it is beyond the int range; each gets the
        // same message.
        if (int.TryParse(token, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0) return n;
        r.AddError($"--frames needs a whole number of frames above 0, not '{token}'.");
        return null;
    }

    /// <summary>
    /// Checks only the text of the path: missing, blank or holding a character the platform
    /// forbids. The disk is not touched, so a folder that does not exist passes.
    /// </summary>
    private static void RequireUsablePath(OptionResult r, string name)
    {
        var value = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        if (string.IsNullOrWhiteSpace(value) || value.IndexOfAny(Path.GetInvalidPathChars()) >= 0)
            r.AddError($"{name} needs a usable path, not '{value}'.");
    }
}
