using System.Numerics;
using Raylib_cs;
using EngineColor = Brickfire.Engine.Rendering.Color;

namespace Brickfire.Engine.Window.World;

/// <summary>
/// The shader of the map's chunks (drawn with an identity model matrix): merged faces repeat their
/// atlas tile once per block (the place on the face in tiles, wrapped, picks the texel inside the
/// tile whose corner comes with it), times the vertex colour (corner shade and sunlight, baked at
/// upload), and distance fog towards the horizon colour, which a static mesh cannot bake
/// because the eye moves; the pass's alpha is a uniform, not a vertex colour. The cut-out variant drops clear texels (leaves, plants); it is kept
/// apart because a shader that can discard is several times slower under software GL, even for
/// fragments it keeps.
/// </summary>
internal sealed class ChunkShader : IDisposable
{
    // Two interpolated vectors only: software GL sets up and interpolates every one per triangle and pixel.
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform vec3 eye;
        out vec4 fragUvTile;
        out vec4 fragShadeDistance;
        void main()
        {
            fragUvTile = vertexTexCoord;
            fragShadeDistance = vec4(vertexColor.rgb, length(vertexPosition - eye));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        //CUTOUT
        in vec4 fragUvTile;
        in vec4 fragShadeDistance;
        uniform sampler2D texture0;
        uniform vec2 tileSpan;
        uniform float alpha;
        uniform vec3 fogColour;
        uniform vec2 fogScaleBias;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragUvTile.zw + fract(fragUvTile.xy) * tileSpan);
        #ifdef CUTOUT
            if (texel.a < 0.5) discard;
        #endif
            float fog = clamp(fragShadeDistance.w * fogScaleBias.x + fogScaleBias.y, 0.0, 1.0);
            finalColor = vec4(mix(texel.rgb * fragShadeDistance.rgb, fogColour, fog), texel.a * alpha);
        }
        """;

    private readonly int _mvp, _eye, _alpha, _fogColour, _fogScaleBias, _tileSpan;

    public ChunkShader(bool cutout)
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, cutout ? FragmentSource.Replace("//CUTOUT", "#define CUTOUT") : FragmentSource);
        _mvp = Raylib.GetShaderLocation(Shader, "mvp");
        _eye = Raylib.GetShaderLocation(Shader, "eye");
        PositionLocation = Raylib.GetShaderLocationAttrib(Shader, "vertexPosition");
        TexCoordLocation = Raylib.GetShaderLocationAttrib(Shader, "vertexTexCoord");
        ColourLocation = Raylib.GetShaderLocationAttrib(Shader, "vertexColor");
        _fogColour = Raylib.GetShaderLocation(Shader, "fogColour");
        _fogScaleBias = Raylib.GetShaderLocation(Shader, "fogScaleBias");
        _alpha = Raylib.GetShaderLocation(Shader, "alpha");
        _tileSpan = Raylib.GetShaderLocation(Shader, "tileSpan");
    }

    public Shader Shader { get; }

    public bool IsValid => Raylib.IsShaderValid(Shader);

    public int PositionLocation { get; }
    public int TexCoordLocation { get; }
    public int ColourLocation { get; }

    /// <param name="eye">the camera position in Raylib space</param>
    /// <param name="alpha">how opaque the pass's faces are, times their texels' own alpha</param>
    public void SetFrame(Vector3 eye, float fogStart, float fogEnd, EngineColor fog, float alpha)
    {
        Raylib.SetShaderValue(Shader, _eye, eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _alpha, alpha, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _fogColour, new Vector3(fog.R, fog.G, fog.B), ShaderUniformDataType.Vec3);
        // Fog goes linearly from none at its start to full at its end: distance times scale plus bias, clamped.
        var scaleBias = fogStart > 0 && fogEnd > fogStart ? new Vector2(1f / (fogEnd - fogStart), -fogStart / (fogEnd - fogStart)) : Vector2.Zero;
        Raylib.SetShaderValue(Shader, _fogScaleBias, scaleBias, ShaderUniformDataType.Vec2);
    }

    /// <summary>Binds the shader and the frame's view and projection (inside the 3D pass); uniforms set after this stay on it.</summary>
    public void Enable()
    {
        Rlgl.EnableShader(Shader.Id);
        Rlgl.SetUniformMatrix(_mvp, Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection()));
    }

    /// <summary>The size of one atlas tile in texture coordinates.</summary>
    public void SetTileSpan(Vector2 span) => Raylib.SetShaderValue(Shader, _tileSpan, span, ShaderUniformDataType.Vec2);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
