/*
 * Follows the banner and the interstitial advert from the request at start to the card shown after
 * a game over and the new request when it closes. Most checks read the log through AdLines, since
 * the order of the "[Ads]" events and the show call is part of what is tested. GameAboutToEnd
 * prepares a board that one drop finishes, and EndGame makes that drop and stops when the
 * game-over panel appears, before the card does. The adsFail switch of LabHarness makes both
 * requests fail.
 */
using PetriLab.Engine;
using PetriLab.Tests.Harness;

namespace PetriLab.Tests.Frontend;

[Collection(SceneCollection.Name)]
public sealed class AdsTests
{
    /// <summary>
    /// The trailing space belongs to the logged line. AdLines and the DoesNotContain checks compare
    /// whole lines, so without it they would find nothing.
    /// </summary>
    private const string Show = "AdsManager.ShowInterstitial ";

    /// <summary>
    /// The order matters: the banner's event comes before the interstitial's, and the comparisons
    /// are made in sequence.
    /// </summary>
    private static readonly string[] LoadedAtStart =
    [
        "[Ads] OnBannerAdLoadedEvent event received",
        "[Ads] OnInterstitialAdLoadedEvent event received",
    ];

    private static readonly string[] FailedAtStart =
    [
        "[Ads] OnBannerAdFailedToLoadEvent event received with error: adverts are turned off",
        "[Ads] OnInterstitialAdLoadFailedEvent event received with error: adverts are turned off",
    ];

    /// <summary>
    /// Keeps the log's order and drops the lines that are neither advert events nor show calls, so
    /// a test can compare the full advert history.
    /// </summary>
    private static string[] AdLines(LabHarness lab) =>
        lab.Log.Lines.Where(l => l.StartsWith("[Ads]", StringComparison.Ordinal) || l == Show).ToArray();

    /// <summary>
    /// Finds inactive objects too, which the checks on a hidden card depend on; a name that is not
    /// in the scene throws.
    /// </summary>
    private static SceneObject Widget(LabHarness lab, string name) => lab.Scene.AllObjects.First(o => o.Name == name);

    /// <summary>Clicks the middle of a widget where it stands now.</summary>
    private static void Click(LabHarness lab, string name) =>
        lab.PressCanvas(Widget(lab, name).RequireComponent<WidgetRect>().GetCanvasRect().Centre);

    /// <summary>A board with one free cell, for a single block that fits nowhere once it is dropped there.</summary>
    private static LabHarness GameAboutToEnd(bool adsFail)
    {
        var lab = new LabHarness(seed: 2, adsFail: adsFail);
        lab.StartGame();
        lab.OneDropFromTheEnd();
        return lab;
    }

    /// <summary>Drops the last block and runs to the frame in which the game-over panel comes.</summary>
    private static void EndGame(LabHarness lab)
    {
        lab.DropHandOn(9, 9);
        lab.SecondsUntil(() => lab.Lab.CanvasManager.go_panelGameOver.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Before_the_first_frame_the_service_is_set_up_and_both_adverts_requested(bool adsFail)
    {
        var lab = new LabHarness(adsFail: adsFail);
        lab.Frame();

        // One frame is enough for both requests to be answered, whether they succeed or fail.
        Assert.Equal(adsFail ? FailedAtStart : LoadedAtStart, AdLines(lab));
        Assert.True(lab.Ads.Configuration!.PrivacyDialogEnabled);
        Assert.Same(lab.Ads.Banner, lab.Lab.AdsManager.bannerAdView);
        Assert.Equal(34, lab.Ads.Banner!.Position);
        Assert.Equal(!adsFail, lab.Ads.Interstitial.IsLoaded());
        Assert.Equal(!adsFail, Widget(lab, "Banner").ActiveSelf);
        Assert.False(Widget(lab, "InterstitialCard").ActiveSelf);
    }

    [Fact]
    public void A_game_over_shows_the_card_a_quarter_second_later_and_closing_it_requests_the_next()
    {
        var lab = GameAboutToEnd(adsFail: false);
        EndGame(lab);
        var card = Widget(lab, "InterstitialCard");
        // EndGame returns on the frame in which the panel appears, and the show must not have been
        // called by then; the wait measured next starts here.
        Assert.DoesNotContain(Show, lab.Log.Lines);

        Assert.Equal(0.25, lab.SecondsUntil(() => card.ActiveSelf));
        // The opened event is logged before the show line, because the card opens inside the call
        // and the call is logged after it.
        Assert.Equal([.. LoadedAtStart, "[Ads] OnInterstitialAdOpenedEvent event received", Show], AdLines(lab));

        // The card covers the game-over panel: its retry button takes no click while the card is up.
        Click(lab, "RetryButton");
        Assert.False(lab.Lab.CanvasManager.b_startButtonPressed);
        Assert.True(card.ActiveSelf);

        // Closing logs the closed event and then a loaded event: the next advert is requested by
        // the closing itself, so one is ready again for the next game over.
        Click(lab, "InterstitialClose");
        Assert.False(card.ActiveSelf);
        Assert.Equal(
            [.. LoadedAtStart, "[Ads] OnInterstitialAdOpenedEvent event received", Show,
             "[Ads] OnInterstitialAdClosedEvent event received", "[Ads] OnInterstitialAdLoadedEvent event received"],
            AdLines(lab));
        Assert.True(lab.Ads.Interstitial.IsLoaded());
        // The same click that did nothing under the card now works, which shows that the card was
        // what blocked it.
        Click(lab, "RetryButton");
        Assert.True(lab.Lab.CanvasManager.b_startButtonPressed);
    }

    [Fact]
    public void Esc_closes_the_card_first_and_only_the_next_Esc_leaves_the_game_over_panel()
    {
        var lab = GameAboutToEnd(adsFail: false);
        EndGame(lab);
        var card = Widget(lab, "InterstitialCard");
        lab.SecondsUntil(() => card.ActiveSelf);

        // One press may close only one layer. The panel must still be active after this frame, and
        // a second press is needed to reach the main menu.
        lab.Input.PressKey(GameKey.Escape);
        lab.Frame();
        Assert.False(card.ActiveSelf);
        Assert.True(lab.Lab.CanvasManager.go_panelGameOver.ActiveSelf);
        Assert.True(lab.Ads.Interstitial.IsLoaded());

        lab.Input.PressKey(GameKey.Escape);
        lab.Frame();
        Assert.False(lab.Lab.CanvasManager.go_panelGameOver.ActiveSelf);
        Assert.True(lab.Lab.CanvasManager.go_GameMenu_Panel.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_nothing_loaded_the_show_is_only_logged_and_the_game_plays_on(bool adsFail)
    {
        var lab = GameAboutToEnd(adsFail);
        if (!adsFail)
        {
            // The loaded advert is used up by a first show, and the next is only requested when that one closes.
            lab.Lab.AdsManager.ShowInterstitial();
            Assert.True(lab.Ads.Interstitial.IsOpen);
        }
        // Only what the second call adds is compared. With adverts working there are already four
        // lines here: two loaded events, the opened event and the first show.
        int before = AdLines(lab).Length;
        lab.Lab.AdsManager.ShowInterstitial();
        Assert.Equal([Show], AdLines(lab)[before..]);

        // The other case ends here with the card still open; only with failed adverts is the game
        // played on to its end and restarted.
        if (adsFail)
        {
            EndGame(lab);
            lab.Advance(0.5);
            // The first show line comes from the direct call above and the second from the game
            // over, whose quarter-second delay has passed within the half second.
            Assert.Equal([.. FailedAtStart, Show, Show], AdLines(lab));
            Assert.False(Widget(lab, "InterstitialCard").ActiveSelf);
            Assert.False(Widget(lab, "Banner").ActiveSelf);
            Click(lab, "RetryButton");
            // Gives the restart time to finish before the game is expected to be running with a
            // shape in hand.
            lab.Frames(41);
            lab.Advance(2.2);
            Assert.True(lab.Game.gameIsStarts);
            Assert.NotNull(lab.Pool.go_activeBlockShape);
        }
    }

    [Fact]
    public void Ending_from_the_in_game_menu_asks_for_no_advert()
    {
        var lab = GameAboutToEnd(adsFail: false);
        lab.Game.RetryFromGameModeMenu();
        // A full second is well past the quarter second after which a game over would have shown
        // the card.
        lab.Advance(1);
        Assert.DoesNotContain(Show, lab.Log.Lines);
        Assert.False(lab.Ads.Interstitial.IsOpen);
    }

    [Fact]
    public void The_card_draws_over_every_panel_but_under_the_start_fade()
    {
        var lab = new LabHarness();
        var canvas = lab.Scene.Canvas!.GameObject;
        int card = Widget(lab, "InterstitialCard").GetSiblingIndex();
        // Later siblings are drawn on top, so second to last means above every panel, with only
        // the start fade over it.
        Assert.Equal(canvas.ChildCount - 2, card);
        Assert.Same(lab.Lab.CanvasManager.blackCanvasGameStart.GameObject, canvas.GetChild(card + 1));
    }

    [Fact]
    public void Closing_by_the_public_method_hides_the_card_and_does_nothing_when_none_is_up()
    {
        var lab = new LabHarness();
        lab.Frame();
        var ads = lab.Lab.AdsManager;
        // No card is up, so the log must still hold just the two events from the start.
        ads.CloseInterstitial();
        Assert.Equal(LoadedAtStart, AdLines(lab));
        ads.ShowInterstitial();
        lab.Frame();
        Assert.True(Widget(lab, "InterstitialCard").ActiveSelf);
        ads.CloseInterstitial();
        lab.Frame();
        Assert.False(Widget(lab, "InterstitialCard").ActiveSelf);
        // The last line is a loaded event, so closing by the method requests the next advert just
        // as the card's own button does.
        Assert.Equal("[Ads] OnInterstitialAdLoadedEvent event received", AdLines(lab)[^1]);
    }
}
