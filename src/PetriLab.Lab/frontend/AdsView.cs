using PetriLab.Engine;

namespace PetriLab.Frontend;

/// <summary>
/// Shows the house banner and the interstitial's card exactly while the advertising service has
/// them up, checked after the delayed calls of each frame so a card shows in the frame it opens.
/// </summary>
public sealed class AdsView : Component
{
    public SceneObject Banner = null!;
    public SceneObject Card = null!;
    public CanvasManager CanvasManager = null!;

    private AdsManager adsManager = null!;

    /// <summary>
    /// The card is built with the banner, under the panels made after it; it must cover them all but
    /// stay under the start fade, so it moves to the top and the fade back above it.
    /// </summary>
    protected override void Awake()
    {
        MoveToTop(Card);
        MoveToTop(CanvasManager.blackCanvasGameStart.GameObject);
    }

    protected override void Start() => adsManager = AdsManager.instance!;

    protected override void LateUpdate()
    {
        bool bannerUp = adsManager.bannerAdView is { IsShowing: true };
        if (Banner.ActiveSelf != bannerUp) Banner.SetActive(bannerUp);
        bool cardUp = adsManager.InterstitialIsOpen;
        if (Card.ActiveSelf != cardUp) Card.SetActive(cardUp);
    }

    /// <summary>The card's close button.</summary>
    public void CloseCard()
    {
        adsManager.CloseInterstitial();
        LateUpdate();
    }

    private static void MoveToTop(SceneObject widget)
    {
        var parent = widget.Parent;
        widget.SetParent(null, worldPositionStays: false);
        widget.SetParent(parent, worldPositionStays: false);
    }
}
