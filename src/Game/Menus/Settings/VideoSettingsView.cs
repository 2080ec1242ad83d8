using Brickfire.Engine;
using Brickfire.Engine.UI;

namespace Brickfire.Game.Menus.Settings;

/// <summary>
/// The Video page's controls: each shows its stored option when the page opens (writing nothing back)
/// and stores a change at once. The chosen mode and cap are the highlighted buttons; they are read
/// again every frame, so the page follows the fullscreen key too.
/// </summary>
public sealed class VideoSettingsView : Behaviour
{
    public Slider? fieldOfViewSlider;
    public readonly Dictionary<VideoWindowMode, Button> windowModeButtons = new();
    public readonly Dictionary<VideoFrameCap, Button> frameCapButtons = new();
    /// <summary>Says the command line lifted the cap for this run, whatever is chosen here.</summary>
    public TextLabel? uncappedRunNote;

    private bool _loading;

    protected override void Awake()
    {
        fieldOfViewSlider?.OnValueChanged.AddListener(v =>
        {
            if (!_loading) VideoSettings.SetFieldOfView(v);
        });
        foreach (var (mode, button) in windowModeButtons) button.OnClick.AddListener(() => VideoSettings.SetWindowMode(mode));
        foreach (var (cap, button) in frameCapButtons) button.OnClick.AddListener(() => VideoSettings.SetFrameCap(cap));
    }

    protected override void OnEnable()
    {
        _loading = true;
        if (fieldOfViewSlider != null) fieldOfViewSlider.Value = VideoSettings.GetFieldOfView();
        _loading = false;
        uncappedRunNote?.GameObject.SetActive(VideoSettings.UncappedRun);
        Highlight();
    }

    protected override void Update() => Highlight();

    private void Highlight()
    {
        SettingsWidgets.Highlight(windowModeButtons, VideoSettings.GetWindowMode());
        SettingsWidgets.Highlight(frameCapButtons, VideoSettings.GetFrameCap());
    }
}
