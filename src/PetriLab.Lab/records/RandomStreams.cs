/*
 * Captures both generator states from the platform services, puts them back, and converts them to
 * and from text. The text form is two 16-digit hex numbers separated by a space, and the parser
 * takes them as two separate words.
 */
using System.Globalization;
using PetriLab.Engine;

namespace PetriLab.Records;

/// <summary>Where the game's two random streams stood: the one the rules draw from and the one that only livens the scene.</summary>
public readonly record struct RandomStreams(ulong Main, ulong Ambient)
{
    public static RandomStreams Of(PlatformServices services) => new(services.Random.State, services.AmbientRandom.State);

    public void Restore(PlatformServices services)
    {
        services.Random.Restore(Main);
        services.AmbientRandom.Restore(Ambient);
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Main:x16} {Ambient:x16}");

    /// <summary>
    /// Exactly 16 hex digits each, leading zeros included, so neither can overflow a ulong; on
    /// failure streams stays at default.
    /// </summary>
    public static bool TryParse(string main, string ambient, out RandomStreams streams)
    {
        streams = default;
        if (main.Length != 16 || ambient.Length != 16) return false;
        if (!ulong.TryParse(main, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out ulong m)
            || !ulong.TryParse(ambient, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out ulong a)) return false;
        streams = new RandomStreams(m, a);
        return true;
    }
}
