using PetriLab.Engine;
using PetriLab.Engine.Ads;

namespace PetriLab.Frontend;

/// <summary>
/// Starts the advertising service before the first frame, keeps the banner up and one interstitial
/// loaded, and shows that interstitial when asked after a game over. Every event is only logged:
/// nothing in the game waits for an advert or depends on one being shown.
/// </summary>
public sealed class AdsManager : Component
{
    /// <summary>The bottom of the screen, centred.</summary>
    public const int BannerPosition = AdPosition.Bottom | AdPosition.HorizontalCentre;

    public static AdsManager? instance;

    public IBannerView? bannerAdView;

    private IAdsService ads = null!;

    protected override void Awake()
    {
        instance = this;
        ads = Scene.Services.Ads;
        RegisterCallable("ShowInterstitial", ShowInterstitial);
    }

    protected override void Start()
    {
        ads.SetBuildConfiguration(new AdsBuildConfiguration { PrivacyDialogEnabled = true });
        ads.Initialize();
        RequestBanner();
        InitializeInterstitial();
        RequestInterstitial();
    }

    public void ShowInterstitial()
    {
        if (ads.Interstitial.IsLoaded()) ads.Interstitial.Show();
        Scene.Services.Log.Log("AdsManager.ShowInterstitial ");
    }

    /// <summary>Whether the full-screen advert is up.</summary>
    public bool InterstitialIsOpen => ads.Interstitial.IsOpen;

    /// <summary>Closes the full-screen advert if it is up, as its close button does.</summary>
    public void CloseInterstitial()
    {
        if (ads.Interstitial.IsOpen) ads.Interstitial.Close();
    }

    private void RequestBanner()
    {
        bannerAdView?.Destroy();
        var banner = bannerAdView = ads.CreateBanner(BannerPosition);
        banner.Loaded += OnBannerAdLoadedEvent;
        banner.FailedToLoad += OnBannerAdFailedToLoadEvent;
        banner.Opened += OnBannerAdOpenedEvent;
        banner.FailedToOpen += OnBannerAdFailedToOpenEvent;
        banner.Closed += OnBannerAdClosedEvent;
        banner.Load();
    }

    private void InitializeInterstitial()
    {
        var interstitial = ads.Interstitial;
        interstitial.Loaded += OnInterstitialAdLoadedEvent;
        interstitial.LoadFailed += OnInterstitialAdLoadFailedEvent;
        interstitial.Opened += OnInterstitialAdOpenedEvent;
        interstitial.OpenFailed += OnInterstitialAdOpenFailedEvent;
        interstitial.Closed += OnInterstitialAdClosedEvent;
    }

    private void RequestInterstitial() => ads.Interstitial.Load();

    private void Event(string text) => Scene.Services.Log.Log(ads.Tag + " " + text);

    private void OnBannerAdLoadedEvent() => Event("OnBannerAdLoadedEvent event received");

    private void OnBannerAdFailedToLoadEvent(AdError error) => Event("OnBannerAdFailedToLoadEvent event received with error: " + error);

    private void OnBannerAdOpenedEvent() => Event("OnBannerAdOpenedEvent event received");

    private void OnBannerAdFailedToOpenEvent(AdError error) => Event("OnBannerAdFailedToOpenEvent event received with error: " + error);

    private void OnBannerAdClosedEvent() => Event("OnBannerAdClosedEvent event received");

    private void OnInterstitialAdLoadedEvent() => Event("OnInterstitialAdLoadedEvent event received");

    private void OnInterstitialAdLoadFailedEvent(AdError error) => Event("OnInterstitialAdLoadFailedEvent event received with error: " + error);

    private void OnInterstitialAdOpenedEvent() => Event("OnInterstitialAdOpenedEvent event received");

    private void OnInterstitialAdOpenFailedEvent(AdError error)
    {
        Event("OnInterstitialAdOpenFailedEvent event received with error: " + error);
        RequestInterstitial();
    }

    private void OnInterstitialAdClosedEvent()
    {
        Event("OnInterstitialAdClosedEvent event received");
        RequestInterstitial();
    }
}
