using Brickfire.Engine.Logging;
using Raylib_cs;

namespace Brickfire.Engine.Window;

/// <summary>
/// Raylib's standard shading with one change: texels under half opacity are discarded, so leaves and
/// plants have real holes that neither hide what is drawn later nor show the sky through a wall.
/// Only the texture decides; a model faded through its colour still blends.
/// </summary>
internal sealed class CutoutShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        uniform mat4 mvp;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        out vec4 finalColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            if (texel.a < 0.5) discard;
            finalColor = texel * colDiffuse * fragColor;
        }
        """;

    private Shader? _shader;
    private bool _failed;

    /// <summary>Draws what follows with cut-outs, or with Raylib's own shader if this one would not compile.</summary>
    public void Begin()
    {
        if (_shader == null && !_failed) Load();
        if (_shader is { } s) Raylib.BeginShaderMode(s);
    }

    public void End()
    {
        if (_shader != null) Raylib.EndShaderMode();
    }

    private void Load()
    {
        var shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (Raylib.IsShaderValid(shader))
        {
            _shader = shader;
            return;
        }
        _failed = true;
        Log.Warning("the cut-out shader did not compile; leaves and plants are drawn without holes");
    }

    public void Dispose()
    {
        if (_shader is { } s) Raylib.UnloadShader(s);
        _shader = null;
    }
}
