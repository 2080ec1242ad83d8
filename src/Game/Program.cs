// Hands the command-line arguments to GameLauncher and returns its exit code.
return Brickfire.Game.Startup.GameLauncher.Run(args);
