using System.Numerics;
using Brickfire.Engine.World;
using Raylib_cs;

namespace Brickfire.Engine.Window.World;

/// <summary>
/// Leaves out the chunks that other chunks hide, such as the whole map behind a base's wall. After
/// the opaque passes each chunk in view has its box drawn into the depth buffer as a query, without
/// writing anything; the next frame draws only the chunks whose box showed a fragment. The box is
/// grown so that its faces lie in front of the chunk's own, so a chunk that shows always passes
/// (also against its own depth). A chunk coming into view is drawn until tested, and an eye that
/// jumped (a respawn) forgets every result, so a hidden chunk can show up at worst one frame late
/// when the player steps out from cover.
/// </summary>
internal sealed class ChunkOcclusion : IDisposable
{
    /// <summary>How far a box is grown on every side, in world units: more than rounding of its own depth, and a little ahead of a walking eye.</summary>
    private const float Margin = 0.5f;

    /// <summary>Tests made from further away than this from the eye are not trusted.</summary>
    private const float MaxEyeStep = 1f;

    /// <summary>A shown chunk is tested every this many frames, in turn with the others: hiding one late only costs its drawing.</summary>
    private const int ShownTestInterval = 4;

    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        uniform vec3 boxMin;
        uniform vec3 boxSize;
        void main()
        {
            gl_Position = mvp * vec4(boxMin + vertexPosition * boxSize, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(1.0);
        }
        """;

    // Corner i of the unit cube is (i & 1, i >> 1 & 1, i >> 2 & 1); each face winds counter-clockwise seen from outside.
    private static readonly ushort[] CubeIndices =
        [0, 4, 6, 0, 6, 2, 1, 3, 7, 1, 7, 5, 0, 1, 5, 0, 5, 4, 2, 6, 7, 2, 7, 3, 0, 2, 3, 0, 3, 1, 4, 5, 7, 4, 7, 6];

    private const int GlFloat = 0x1406;

    private readonly GlQueries _gl;
    private readonly Shader _shader;
    private readonly int _mvp, _boxMin, _boxSize;
    private readonly uint _vertexArray, _vertexBuffer, _indexBuffer;
    private uint[] _queries = [];
    private bool[] _hidden = [];
    private readonly List<int> _tested = new();
    private Vector3 _testedFrom;
    private int _frame;

    private ChunkOcclusion(GlQueries gl, Shader shader)
    {
        _gl = gl;
        _shader = shader;
        _mvp = Raylib.GetShaderLocation(shader, "mvp");
        _boxMin = Raylib.GetShaderLocation(shader, "boxMin");
        _boxSize = Raylib.GetShaderLocation(shader, "boxSize");
        var corners = new float[8 * 3];
        for (var i = 0; i < 8; i++)
        {
            corners[i * 3] = i & 1;
            corners[i * 3 + 1] = i >> 1 & 1;
            corners[i * 3 + 2] = i >> 2 & 1;
        }
        var bytes = new byte[corners.Length * sizeof(float)];
        Buffer.BlockCopy(corners, 0, bytes, 0, bytes.Length);
        _vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vertexArray);
        _vertexBuffer = RlglBuffers.LoadVertices(bytes);
        var position = (uint)Raylib.GetShaderLocationAttrib(shader, "vertexPosition");
        Rlgl.SetVertexAttribute(position, 3, GlFloat, false, 3 * sizeof(float), 0);
        Rlgl.EnableVertexAttribute(position);
        _indexBuffer = RlglBuffers.LoadIndices(CubeIndices);
        Rlgl.DisableVertexArray();
    }

    /// <summary>Null where the GL has no queries or the shader does not compile: the map is then drawn without the test.</summary>
    public static ChunkOcclusion? Create()
    {
        if (GlQueries.Load() is not { } gl) return null;
        var shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (Raylib.IsShaderValid(shader)) return new ChunkOcclusion(gl, shader);
        Raylib.UnloadShader(shader);
        return null;
    }

    /// <summary>Starts over with this many chunks, all shown until tested.</summary>
    public void Reset(int chunkCount)
    {
        _gl.Delete(_queries);
        _queries = _gl.Create(chunkCount);
        _hidden = new bool[chunkCount];
        _tested.Clear();
    }

    /// <summary>Whether the last frame's test found the chunk hidden.</summary>
    public bool IsHidden(int chunk) => _hidden[chunk];

    /// <summary>Takes in the tests of the frame before, made from near enough the eye; call before drawing.</summary>
    public void Collect(Vector3 eye)
    {
        Array.Clear(_hidden);
        // A test whose result is not in yet (a card still on an earlier frame) counts as shown.
        if (Vector3.Distance(eye, _testedFrom) <= MaxEyeStep)
            foreach (var chunk in _tested)
                _hidden[chunk] = _gl.TryAnyPassed(_queries[chunk], out var passed) && !passed;
        _tested.Clear();
    }

    /// <summary>Tests the boxes of the chunks in view against what the opaque passes drew; call inside the 3D pass.</summary>
    public void Test(Rendering.Camera camera, IReadOnlyList<(int Chunk, MapBox Bounds)> inView)
    {
        var eye = camera.Transform.Position;
        _testedFrom = eye;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableShader(_shader.Id);
        Rlgl.SetUniformMatrix(_mvp, Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection()));
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.DisableDepthMask();
        Rlgl.EnableVertexArray(_vertexArray);
        // A box the near plane could cut would lose the fragments nearest the eye: such chunks are not tested, so shown.
        var nearReach = Margin + camera.NearClipPlane * 2f;
        _frame++;
        foreach (var (chunk, bounds) in inView)
        {
            // The near chunks are the shown ones, and their boxes cover most of the screen.
            if (!_hidden[chunk] && (chunk + _frame) % ShownTestInterval != 0) continue;
            if (Grown(bounds, nearReach).Contains(eye)) continue;
            var box = Grown(bounds, Margin);
            // Into Raylib's frame, whose z is mirrored.
            Raylib.SetShaderValue(_shader, _boxMin, new Vector3(box.Min.X, box.Min.Y, -box.Max.Z), ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(_shader, _boxSize, box.Size, ShaderUniformDataType.Vec3);
            _gl.Begin(_queries[chunk]);
            RlglBuffers.DrawIndexed(0, CubeIndices.Length);
            _gl.End();
            _tested.Add(chunk);
        }
        Rlgl.DisableVertexArray();
        Rlgl.EnableDepthMask();
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.DisableShader();
    }

    private static MapBox Grown(MapBox box, float by) => new(box.Min - new Vector3(by), box.Max + new Vector3(by));

    public void Dispose()
    {
        _gl.Delete(_queries);
        _queries = [];
        Rlgl.UnloadVertexArray(_vertexArray);
        Rlgl.UnloadVertexBuffer(_vertexBuffer);
        Rlgl.UnloadVertexBuffer(_indexBuffer);
        Raylib.UnloadShader(_shader);
    }
}
