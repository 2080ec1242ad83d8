using Brickfire.Engine;
using Brickfire.Engine.AppLife;
using Brickfire.Engine.Prefs;
using Brickfire.Engine.UI;
using Brickfire.Game.Menus.Dialogs;
using Brickfire.Game.Persistence;
using Brickfire.Game.Progression.Offers;
using Brickfire.Game.Progression.Timers;
using Brickfire.Game.Scenes.Lobby;
using Brickfire.Game.Tests.Scenes;
using Brickfire.Net;

namespace Brickfire.Game.Tests.Progression.Offers;

/// <summary>The offers in the real lobby on the in-memory server, from a new install on.</summary>
public sealed class OffersLobbyTests : LobbyFixture
{
    // The offers wait for the timers of the connected set-up, so a new install starts on the second offer.
    [Fact]
    public void ANewInstallShowsTheSecondOfferOnceConnectedAndItsButtonOpensIt()
    {
        OpenLobby();
        AcceptTerms();
        Step(5);

        var view = OffersManager.Instance!.view!;
        Assert.Equal((1, "Get Steel Helmet"), (CacheUtil.Get(OffersManager.OfferIndexKey, 0), view.titleText!.Text));
        Assert.InRange(TimeManager.OfferReward.Time_Difference(), TimeSpan.FromHours(4) - TimeSpan.FromMinutes(1), TimeSpan.FromHours(4));
        Assert.False(view.IsVisible());

        view.openButton!.OnClick.Invoke();
        Assert.True(view.IsVisible());
        Assert.Equal(OffersTexts.OpenCaption, view.openButton.GameObject.GetComponentInChildren<TextLabel>()!.Text);
        // Solid, so the lobby's own labels do not show through the offer.
        var card = view.titleText.Transform.Parent!.GameObject.GetComponent<Image>()!;
        Assert.Equal(1f, card.Color.A);
    }

}
