/*
 * Compares the time counted by AdvertViewUI with a delay on each Refresh, and swaps the countdown
 * for the close button when it has passed.
 */
using System.Globalization;
using Brickfire.Engine.UI;

namespace Brickfire.Game.Services.Adverts;

/// <summary>A full-screen advert picture; its close button appears once <see cref="closeDelay"/> has passed.</summary>
public sealed class InterstitialViewUI : AdvertViewUI
{
    public const string CloseInText = "Close in {0}";

    public float closeDelay = HouseInterstitial.DefaultCloseDelay;
    public TextLabel? countdownText;

    public bool IsCloseButtonShown => closeButton != null && closeButton.GameObject.ActiveSelf;

    protected override void Refresh()
    {
        var ready = Elapsed >= closeDelay;
        closeButton?.GameObject.SetActive(ready);
        // SecondsLeft rounds up, so 2.8 seconds left reads 3 and the countdown ends at 1, not 0.
        if (countdownText != null)
            countdownText.Text = ready ? "" : string.Format(CultureInfo.InvariantCulture, CloseInText, SecondsLeft(closeDelay));
    }
}
