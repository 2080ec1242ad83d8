using System.Numerics;
using Raylib_cs;
using EngineColor = Brickfire.Engine.Rendering.Color;

namespace Brickfire.Engine.Window.World;

/// <summary>
/// The shader of the map's chunks: merged faces repeat their atlas tile once per block (the
/// place on the face in tiles, wrapped, picks the texel inside the tile), times the vertex colour (corner shade and sunlight,
/// baked at upload), and distance fog towards the horizon colour, which a static mesh cannot bake
/// because the eye moves. The cut-out variant drops clear texels (leaves, plants); it is kept
/// apart because a shader that can discard is several times slower under software GL, even for
/// fragments it keeps.
/// </summary>
internal sealed class ChunkShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec2 vertexTexCoord2;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform vec3 eye;
        out vec2 fragUv;
        out vec2 fragTile;
        out vec4 fragTint;
        out float fragDistance;
        void main()
        {
            fragUv = vertexTexCoord;
            fragTile = vertexTexCoord2;
            fragTint = vertexColor;
            fragDistance = length((matModel * vec4(vertexPosition, 1.0)).xyz - eye);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        //CUTOUT
        in vec2 fragUv;
        in vec2 fragTile;
        in vec4 fragTint;
        in float fragDistance;
        uniform sampler2D texture0;
        uniform vec2 tileSpan;
        uniform vec4 colDiffuse;
        uniform vec3 fogColour;
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTile + fract(fragUv) * tileSpan);
        #ifdef CUTOUT
            if (texel.a < 0.5) discard;
        #endif
            vec4 colour = texel * fragTint * colDiffuse;
            if (fogRange.x > 0.0)
            {
                float fog = clamp((fragDistance - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
                colour.rgb = mix(colour.rgb, fogColour, fog);
            }
            finalColor = colour;
        }
        """;

    private readonly int _eye, _fogColour, _fogRange, _tileSpan;

    public ChunkShader(bool cutout)
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, cutout ? FragmentSource.Replace("//CUTOUT", "#define CUTOUT") : FragmentSource);
        _eye = Raylib.GetShaderLocation(Shader, "eye");
        _fogColour = Raylib.GetShaderLocation(Shader, "fogColour");
        _fogRange = Raylib.GetShaderLocation(Shader, "fogRange");
        _tileSpan = Raylib.GetShaderLocation(Shader, "tileSpan");
    }

    public Shader Shader { get; }

    public bool IsValid => Raylib.IsShaderValid(Shader);

    /// <param name="eye">the camera position in Raylib space</param>
    public void SetFrame(Vector3 eye, float fogStart, float fogEnd, EngineColor fog)
    {
        Raylib.SetShaderValue(Shader, _eye, eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogColour, new Vector3(fog.R, fog.G, fog.B), ShaderUniformDataType.Vec3);
        var range = fogStart > 0 && fogEnd > fogStart ? new Vector2(fogStart, fogEnd) : Vector2.Zero;
        Raylib.SetShaderValue(Shader, _fogRange, range, ShaderUniformDataType.Vec2);
    }

    /// <summary>The size of one atlas tile in texture coordinates.</summary>
    public void SetTileSpan(Vector2 span) => Raylib.SetShaderValue(Shader, _tileSpan, span, ShaderUniformDataType.Vec2);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
