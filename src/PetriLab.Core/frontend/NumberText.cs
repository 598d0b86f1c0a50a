namespace PetriLab.Frontend;

/// <summary>The decimal text of a counter, made again only when the number changes, so a steady screen allocates nothing.</summary>
public sealed class NumberText
{
    private int shown;
    private string text = "0";

    public string Of(int value)
    {
        if (value != shown)
        {
            shown = value;
            text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        return text;
    }
}
