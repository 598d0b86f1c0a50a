namespace PetriLab.Frontend;

/// <summary>The decimal text of a counter after an optional prefix, made again only when the number changes, so a steady screen allocates nothing.</summary>
public sealed class NumberText(string prefix = "")
{
    private int shown;
    private string text = prefix + "0";

    public string Of(int value)
    {
        if (value != shown)
        {
            shown = value;
            text = prefix + value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        return text;
    }
}
