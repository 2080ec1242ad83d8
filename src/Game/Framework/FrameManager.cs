using System.Globalization;
using Brickfire.Engine;
using Brickfire.Engine.Rendering;

namespace Brickfire.Game.Framework;

/// <summary>
/// Caps the frame rate and shows the smoothed frame time in the top-left corner, while the overlay's
/// frame-time switch is on (the window's option and key).
/// </summary>
public sealed class FrameManager : Singleton<FrameManager>
{
    public int targetFrame = 60;
    public bool lockFPS = true;
    public bool showFPS = true;

    /// <summary>Frame time in seconds, smoothed so the readout does not flicker.</summary>
    public float deltaTime;

    protected override void Initialize()
    {
        DontDestroyOnLoad(GameObject);
        if (!lockFPS) return;
        Time.VSyncCount = 0;
        Time.TargetFrameRate = targetFrame;
    }

    protected override void Update()
    {
        if (showFPS) deltaTime += (Time.UnscaledDeltaTime - deltaTime) * 0.1f;
    }

    protected override void OnGui()
    {
        if (!showFPS || !Overlay.ShowFrameTime) return;
        var height = Overlay.ScreenHeight / 50;
        var text = string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", deltaTime * 1000f, 1f / deltaTime);
        Overlay.Label(0, 0, Overlay.ScreenWidth, height, text, height, Color.White);
    }
}
