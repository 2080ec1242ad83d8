namespace Brickfire.Game.Tests.Architecture;

/// <summary>One place a source file reaches another top folder of the game: the folder and the line that does it.</summary>
internal sealed record FolderImport(string Folder, int Line, string Text);
