/*
 * Hands the arguments to the command line and returns its exit code.
 */
using Brickfire.Server;

return ServerCommandLine.Run(args, Console.Out, Console.Error);
