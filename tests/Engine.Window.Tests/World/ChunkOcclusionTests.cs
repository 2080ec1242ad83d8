using System.Numerics;
using Brickfire.Engine.Rendering;
using Brickfire.Engine.Window.World;
using Brickfire.Engine.World;
using Raylib_cs;

namespace Brickfire.Engine.Window.Tests.World;

/// <summary>Occlusion tests on the real GL: a wall straight ahead of the eye, chunks behind it, before it and round the eye.</summary>
public sealed class ChunkOcclusionTests
{
    private const int Behind = 0, InFront = 1, AroundEye = 2, Beside = 3;

    private static readonly (int Chunk, MapBox Bounds)[] Chunks =
    [
        (Behind, new MapBox(new Vector3(-4, 0, 30), new Vector3(4, 8, 38))),
        (InFront, new MapBox(new Vector3(-2, 0, 4), new Vector3(2, 2, 6))),
        (AroundEye, new MapBox(new Vector3(-8, -8, -8), new Vector3(8, 8, 8))),
        // Behind the wall's plane but past its end, so seen round it.
        (Beside, new MapBox(new Vector3(14, 0, 24), new Vector3(20, 6, 30))),
    ];

    [WindowFact]
    public void Only_the_chunk_that_the_wall_hides_is_left_out_and_a_jump_of_the_eye_shows_it_again()
    {
        using var window = new TestWindow("occlusion");
        var eye = new Vector3(0, 2, 0);
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.FieldOfView = 60;
        camera.Transform.Position = eye;
        using var occlusion = ChunkOcclusion.Create();
        Assert.NotNull(occlusion);
        occlusion.Reset(Chunks.Length);

        // A shown chunk is tested every fourth frame, so give each one its turn.
        for (var frame = 0; frame < 5; frame++) Frame(camera, occlusion);
        occlusion.Collect(eye);

        Assert.True(occlusion.IsHidden(Behind));
        Assert.False(occlusion.IsHidden(InFront));
        Assert.False(occlusion.IsHidden(AroundEye));
        Assert.False(occlusion.IsHidden(Beside));

        // Hidden chunks are tested every frame; the result only holds near where it was made.
        Frame(camera, occlusion);
        occlusion.Collect(eye + new Vector3(0, 0, 1.5f));
        Assert.False(occlusion.IsHidden(Behind));
    }

    private static void Frame(Camera camera, ChunkOcclusion occlusion)
    {
        occlusion.Collect(camera.Transform.Position);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.BeginMode3D(SceneRenderer.ToRaylib(camera));
        // The wall: 10 wide, 30 high, at 10 to 11 ahead, drawn in Raylib's mirrored z.
        Raylib.DrawCube(new Vector3(0, 5, -10.5f), 10, 30, 1, Raylib_cs.Color.Gray);
        occlusion.Test(camera, Chunks);
        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }
}
