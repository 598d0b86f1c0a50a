namespace PetriLab.Engine.Ads;

/// <summary>
/// The platform's advertising service: a banner view and one shared interstitial. Its events come
/// on the main thread, during the call that caused them.
/// </summary>
public interface IAdsService
{
    /// <summary>The bracketed tag that starts every advertising log line.</summary>
    string Tag { get; }
    void SetBuildConfiguration(AdsBuildConfiguration configuration);
    void Initialize();
    /// <summary>A banner of the standard size at a position made of the flags of <see cref="AdPosition"/>.</summary>
    IBannerView CreateBanner(int position);
    IInterstitialAd Interstitial { get; }
}
