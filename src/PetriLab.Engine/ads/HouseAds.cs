/*
 * Loads finish inside the call that asks for them, so handlers have to be attached before Load to
 * hear its result. The order is configuration, Initialize, then CreateBanner or the interstitial's
 * Load; initialising without a configuration, or doing either of the last two too early, throws.
 * The banner takes its own copy of the choice to fail, while the interstitial reads that choice
 * and the initialised state from its service. One Load pays for one Show of the interstitial.
 */
namespace PetriLab.Engine.Ads;

/// <summary>
/// An advertising service that needs no network: its banner and its interstitial are the game's
/// own house adverts, which always load. Built to fail instead, every load reports an error, so the
/// game runs with no adverts at all.
/// </summary>
public sealed class HouseAds : IAdsService
{
    private static readonly AdError TurnedOff = new("adverts are turned off");
    private readonly bool loadsFail;
    private bool initialized;

    public HouseAds(bool loadsFail)
    {
        this.loadsFail = loadsFail;
        // The interstitial only stores this reference here and reads the service's state at Load,
        // so handlers can be attached to it before Initialize.
        Interstitial = new HouseInterstitial(this);
    }

    public string Tag => "[Ads]";
    public AdsBuildConfiguration? Configuration { get; private set; }
    public IInterstitialAd Interstitial { get; }
    public IBannerView? Banner { get; private set; }

    public void SetBuildConfiguration(AdsBuildConfiguration configuration) => Configuration = configuration;

    /// <summary>Starts the service; its build configuration must be given first, as a real service needs it to start.</summary>
    public void Initialize()
    {
        if (Configuration is null) throw new InvalidOperationException("the advertising service is initialised before its build configuration is given");
        initialized = true;
    }

    public IBannerView CreateBanner(int position)
    {
        EnsureInitialized();
        // Banner follows the newest one; an earlier banner keeps its own state until its holder
        // destroys it.
        Banner = new HouseBanner(position, loadsFail);
        return Banner;
    }

    private void EnsureInitialized()
    {
        if (!initialized) throw new InvalidOperationException("the advertising service is used before it is initialised");
    }

    private sealed class HouseBanner(int position, bool loadsFail) : IBannerView
    {
        public event Action? Loaded;
        public event Action<AdError>? FailedToLoad;
        /// <summary>
        /// This banner never opens or closes, so handlers for these three events are accepted and
        /// dropped.
        /// </summary>
        public event Action? Opened { add { } remove { } }
        public event Action<AdError>? FailedToOpen { add { } remove { } }
        public event Action? Closed { add { } remove { } }

        public int Position { get; } = position;
        public bool IsShowing { get; private set; }

        public void Load()
        {
            if (loadsFail) { FailedToLoad?.Invoke(TurnedOff); return; }
            // Set before the event, so a Loaded handler already sees the banner as showing.
            IsShowing = true;
            Loaded?.Invoke();
        }

        public void Destroy() => IsShowing = false;
    }

    private sealed class HouseInterstitial(HouseAds service) : IInterstitialAd
    {
        private bool loaded;

        public event Action? Loaded;
        public event Action<AdError>? LoadFailed;
        public event Action? Opened;
        public event Action<AdError>? OpenFailed;
        public event Action? Closed;

        public bool IsOpen { get; private set; }

        public bool IsLoaded() => loaded;

        public void Load()
        {
            service.EnsureInitialized();
            if (service.loadsFail) { LoadFailed?.Invoke(TurnedOff); return; }
            loaded = true;
            Loaded?.Invoke();
        }

        public void Show()
        {
            if (!loaded) { OpenFailed?.Invoke(new AdError("no advert is loaded")); return; }
            // The advert is spent before Opened is raised, so a handler can call Load there and
            // the new advert stays loaded.
            loaded = false;
            IsOpen = true;
            Opened?.Invoke();
        }

        public void Close()
        {
            // A second close does nothing, so one opening cannot raise Closed twice.
            if (!IsOpen) return;
            IsOpen = false;
            Closed?.Invoke();
        }
    }
}
