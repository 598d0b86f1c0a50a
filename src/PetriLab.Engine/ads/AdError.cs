namespace PetriLab.Engine.Ads;

/// <summary>What went wrong with an advert; only its text is ever shown, in log lines.</summary>
public readonly record struct AdError(string Text)
{
    public override string ToString() => Text;
}
