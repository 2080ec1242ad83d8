using System.Runtime.CompilerServices;
using Brickfire.Engine.AppLife;

namespace Brickfire.Game.Tests;

/// <summary>Every test of this assembly keeps its saves and settings in a folder of its own, never the player's.</summary>
internal static class TestDataFolder
{
    [ModuleInitializer]
    internal static void Use() => App.SetDataPath(Directory.CreateTempSubdirectory("brickfire-tests-").FullName);
}
