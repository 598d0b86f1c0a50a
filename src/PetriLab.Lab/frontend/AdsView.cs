using PetriLab.Engine;

namespace PetriLab.Frontend;

/// <summary>
/// Shows the house banner and the interstitial's card exactly while the advertising service has
/// them up, checked after the delayed calls of each frame so a card shows in the frame it opens.
/// </summary>
public sealed class AdsView : Component
{
    public SceneObject banner = null!;
    public SceneObject card = null!;
    public CanvasManager canvasManager = null!;

    private AdsManager adsManager = null!;

    /// <summary>
    /// The card is built with the banner, under the panels made after it; it must cover them all but
    /// stay under the start fade, so it moves to the top and the fade back above it.
    /// </summary>
    protected override void Awake()
    {
        MoveToTop(card);
        MoveToTop(canvasManager.blackCanvasGameStart.GameObject);
    }

    protected override void Start() => adsManager = AdsManager.instance!;

    protected override void LateUpdate()
    {
        bool bannerUp = adsManager.bannerAdView is { IsShowing: true };
        if (banner.ActiveSelf != bannerUp) banner.SetActive(bannerUp);
        bool cardUp = adsManager.InterstitialIsOpen;
        if (card.ActiveSelf != cardUp) card.SetActive(cardUp);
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
