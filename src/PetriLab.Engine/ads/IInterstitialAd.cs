namespace PetriLab.Engine.Ads;

/// <summary>The one full-screen advert: load it, then show it when it is loaded.</summary>
public interface IInterstitialAd
{
    event Action Loaded;
    event Action<AdError> LoadFailed;
    event Action Opened;
    event Action<AdError> OpenFailed;
    event Action Closed;
    bool IsLoaded();
    /// <summary>Whether the full-screen card is up, waiting for its close button.</summary>
    bool IsOpen { get; }
    void Load();
    void Show();
    /// <summary>The card's close button.</summary>
    void Close();
}
