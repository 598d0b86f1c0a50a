namespace PetriLab.Engine.Ads;

/// <summary>A banner advert in a fixed place on the screen.</summary>
public interface IBannerView
{
    event Action Loaded;
    event Action<AdError> FailedToLoad;
    event Action Opened;
    event Action<AdError> FailedToOpen;
    event Action Closed;
    int Position { get; }
    /// <summary>Whether a banner is loaded and should be drawn.</summary>
    bool IsShowing { get; }
    void Load();
    void Destroy();
}
