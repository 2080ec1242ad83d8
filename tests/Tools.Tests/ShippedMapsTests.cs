using Brickfire.Engine.Content;
using Brickfire.Engine.World;
using Brickfire.Game.Scenes.Maps;
using Brickfire.Tools.MapTools;
using Brickfire.Tools.MapTools.Maps;

namespace Brickfire.Tools.Tests;

/// <summary>The committed map files: walkable links, and the text their authoring code writes.</summary>
public class ShippedMapsTests
{
    private static readonly BlockPalette Palette = BlockPalette.Load();

    [Theory]
    [InlineData("BlockArena")]
    [InlineData("OldTown")]
    [InlineData("TwinBases")]
    public void NoLinkOfAShippedMapClimbsMoreThanAJump(string name)
    {
        var map = MapFormat.Load(name, Palette);
        var tooHigh = LinkClimb.TooHigh(map.BuildGrid(Palette), map.Waypoints).Select(l => $"{l.From}->{l.To} ({l.Step})").ToList();
        Assert.True(tooHigh.Count == 0, $"{name}: {string.Join(", ", tooHigh)}");
    }

    // A hand edit of a map file would be lost by the next generate, steps and ledges included.
    [Theory]
    [InlineData("BlockArena")]
    [InlineData("OldTown")]
    [InlineData("TwinBases")]
    public void TheShippedMapIsWhatItsAuthoringCodeWrites(string name)
    {
        var plan = MapCatalogue.Plans.Single(p => p.Name == name);
        Assert.Equal(ContentPaths.ReadText(MapLoader.PathOf(name)), MapGenerator.Generate(plan, Palette));
    }
}
