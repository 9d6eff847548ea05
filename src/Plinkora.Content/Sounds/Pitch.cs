namespace Plinkora.Content.Sounds;

/// <summary>The C major pentatonic scale in hertz; no two of its notes clash, so any sounds may overlap.</summary>
internal static class Pitch
{
    public const double C2 = C4 / 4;
    public const double G2 = G4 / 4;

    public const double C3 = C4 / 2;
    public const double G3 = G4 / 2;

    public const double C4 = 261.63;
    public const double D4 = 293.66;
    public const double E4 = 329.63;
    public const double G4 = 392.00;
    public const double A4 = 440.00;

    public const double C5 = C4 * 2;
    public const double D5 = D4 * 2;
    public const double E5 = E4 * 2;
    public const double G5 = G4 * 2;
    public const double A5 = A4 * 2;

    public const double C6 = C4 * 4;
    public const double D6 = D4 * 4;
    public const double E6 = E4 * 4;
    public const double G6 = G4 * 4;
    public const double A6 = A4 * 4;

    public const double C7 = C4 * 8;
}
