namespace PetriLab.Engine.Ads;

/// <summary>How the advertising service is set up before it starts.</summary>
public sealed class AdsBuildConfiguration
{
    /// <summary>Ask the player about the use of their data before the first advert.</summary>
    public bool PrivacyDialogEnabled { get; set; }
}
