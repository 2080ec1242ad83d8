/*
 * Checks how a match scene is put together, either from a shipped map file through the builder or
 * from the fixed layout that other match tests use. After a load, the scene's manager is looked up
 * and its camera and spawn areas are compared with the source they came from. A map name with no
 * file must fail with an error instead of giving some substitute scene. The random spawn point of
 * a single area is tested apart, in an otherwise empty scene.
 */
using Brickfire.Game.Scenes.Match;
using Brickfire.Engine;
using Brickfire.Engine.Content;
using Brickfire.Engine.World;
using Brickfire.Game.Framework;
using Brickfire.Game.Match;
using Brickfire.Game.Scenes.Maps;
using Brickfire.Game.Tests.Framework;

namespace Brickfire.Game.Tests.MatchSpine;

public class MatchSceneTests : FrameworkFixture
{
    [Fact]
    public void MapWithAFileTakesItsSpawnAreasAndCamera()
    {
        const string name = "BlockArena";
        Assert.True(ContentPaths.Exists(MapLoader.PathOf(name)), "the shipped map file");
        // The map is parsed here a second time, apart from the scene's own load, so the expected
        // values follow the file when someone edits the arena.
        var map = MapFormat.Load(name, BlockPalette.Load());

        LoadScene(1, name, MatchScene.Builder(name));

        var driver = SceneObject.FindFirst<RoomSceneManager>()!;
        Assert.Equal(map.Camera.Position, driver.cameraPosition);
        Assert.Equal(map.Camera.Rotation, driver.cameraRotation);
        Assert.Equal(map.MarkersOf<SpawnArea>().Count(a => a.Team == SpawnTeam.All), driver.allPlayerSpawnAreas.Length);
        Assert.Equal(map.MarkersOf<SpawnArea>().Count(a => a.Team == SpawnTeam.Red), driver.redPlayerSpawnAreas.Length);
        Assert.Equal(map.MarkersOf<SpawnArea>().Count(a => a.Team == SpawnTeam.Blue), driver.bluePlayerSpawnAreas.Length);
        Assert.NotNull(SceneObject.FindFirst<VoxelMap>());
    }

    [Fact]
    public void MapWithoutAFileIsAContentErrorAndNoStandInArena()
    {
        // The lambda both makes the builder and runs it, so the test holds whichever of the two
        // steps throws.
        var error = Assert.Throws<ContentException>(() => MatchScene.Builder("NoSuchMapFile")(SceneManager.ActiveScene));

        Assert.Equal(MapLoader.PathOf("NoSuchMapFile"), error.File);
    }

    [Fact]
    public void TheFixtureLayoutGetsEverySceneManager()
    {
        const string name = "Fixture";
        LoadScene(1, name, _ => MatchScene.Build(name, MatchSceneLayout.Fixture));

        var driver = SceneObject.FindFirst<RoomSceneManager>()!;
        Assert.Equal(MatchSceneLayout.Fixture.Camera.Position, driver.cameraPosition);
        Assert.Single(driver.redPlayerSpawnAreas);
        Assert.NotNull(SceneObject.FindFirst<CollectorScript>());
        Assert.NotNull(SceneObject.FindFirst<CoroutineActions>());
        Assert.NotNull(SceneObject.FindFirst<DLog>());
        Assert.NotNull(SceneObject.FindFirst<RoomPlayersManager>());
        Assert.NotNull(SceneObject.FindFirst<PlayerUI>());
    }

    [Fact]
    public void SpawnPointLiesInsideItsArea()
    {
        LoadScene(1, "Area", _ => { });
        var area = new SceneObject("Area").AddComponent<SpawnAreaEntity>();
        area.Transform.Position = new System.Numerics.Vector3(10, 2, -4);
        // The size is the full extent, centred on the position: X runs 10 ± 2, from 8 to 12, and
        // the second component spans Z, -4 ± 1, from -5 to -3. Height is the area's own.
        area.size = new System.Numerics.Vector2(4, 2);
        for (var i = 0; i < 50; i++)
        {
            var p = area.GetSpawnPosition();
            Assert.InRange(p.X, 8f, 12f);
            Assert.Equal(2f, p.Y);
            Assert.InRange(p.Z, -5f, -3f);
        }
    }
}
