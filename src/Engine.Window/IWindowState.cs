namespace Brickfire.Engine.Window;

/// <summary>The parts of the real window the game's display options change.</summary>
internal interface IWindowState
{
    void SetFullscreen(bool fullscreen);

    void SetVSync(bool on);
}
