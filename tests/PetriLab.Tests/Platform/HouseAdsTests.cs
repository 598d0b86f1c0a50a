/*
 * Checks the built-in advert service: its order of set-up, and the events its banner and
 * interstitial raise when loads succeed or are turned off. Started takes a service through
 * configuration, initialising, banner creation and both loads, logging events in the order they
 * arrive. The tests then show or close the interstitial and compare the whole log; the remaining
 * ones break the set-up order and expect an exception.
 */
using PetriLab.Engine.Ads;

namespace PetriLab.Tests.Platform;

public sealed class HouseAdsTests
{
    private static (HouseAds ads, List<string> events) Started(bool loadsFail)
    {
        var ads = new HouseAds(loadsFail);
        var events = new List<string>();
        ads.SetBuildConfiguration(new AdsBuildConfiguration { PrivacyDialogEnabled = true });
        ads.Initialize();
        var banner = ads.CreateBanner(AdPosition.Bottom | AdPosition.HorizontalCentre);
        // Handlers are attached before Load is called, so an event raised during the call itself
        // is logged too.
        banner.Loaded += () => events.Add("banner loaded");
        banner.FailedToLoad += e => events.Add("banner failed: " + e);
        banner.Load();
        var card = ads.Interstitial;
        card.Loaded += () => events.Add("loaded");
        card.LoadFailed += e => events.Add("load failed: " + e);
        card.Opened += () => events.Add("opened");
        card.OpenFailed += e => events.Add("open failed: " + e);
        card.Closed += () => events.Add("closed");
        card.Load();
        return (ads, events);
    }

    [Fact]
    public void House_adverts_load_show_and_close_with_their_events()
    {
        var (ads, events) = Started(loadsFail: false);
        // Bottom and HorizontalCentre combine to 34, the plain number that the test of a too early
        // banner passes.
        Assert.Equal(34, ads.Banner!.Position);
        Assert.True(ads.Banner.IsShowing);
        Assert.True(ads.Interstitial.IsLoaded());
        ads.Interstitial.Show();
        Assert.True(ads.Interstitial.IsOpen);
        // Showing uses up the loaded advert, so IsLoaded is false while it is still open.
        Assert.False(ads.Interstitial.IsLoaded());
        ads.Interstitial.Close();
        Assert.Equal(["banner loaded", "loaded", "opened", "closed"], events);
    }

    [Fact]
    public void Without_adverts_every_load_fails_and_nothing_can_be_shown()
    {
        var (ads, events) = Started(loadsFail: true);
        Assert.False(ads.Banner!.IsShowing);
        Assert.False(ads.Interstitial.IsLoaded());
        // Showing with no advert loaded does not throw; it raises OpenFailed and leaves the
        // interstitial closed.
        ads.Interstitial.Show();
        Assert.False(ads.Interstitial.IsOpen);
        Assert.Equal(["banner failed: adverts are turned off", "load failed: adverts are turned off", "open failed: no advert is loaded"], events);
    }

    [Fact]
    public void A_banner_before_the_service_starts_is_a_set_up_error()
    {
        Assert.Throws<InvalidOperationException>(() => new HouseAds(false).CreateBanner(34));
    }

    [Theory]
    [InlineData("initialise without a build configuration")]
    [InlineData("load an interstitial before initialising")]
    public void Using_the_service_out_of_order_is_a_set_up_error(string misuse)
    {
        var ads = new HouseAds(false);
        // The method is picked here and called inside Assert.Throws. Interstitial is read outside
        // it, so the property must be usable before initialising and only Load may throw.
        Action call = misuse.StartsWith("initialise", StringComparison.Ordinal) ? ads.Initialize : ads.Interstitial.Load;
        Assert.Throws<InvalidOperationException>(call);
    }
}
