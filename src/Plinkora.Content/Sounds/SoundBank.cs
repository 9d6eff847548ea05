/*
 * Builds the game's sounds in memory once, when the class is initialised. Each private method
 * describes one sound as layers on a new Track: Note and Noise add single layers, Run adds a
 * series of notes, and a time given as "at" counts from the start of the sound. Render then scales
 * the mix to one of the four peak levels, so gains only balance the layers of a sound against each
 * other and do not set its loudness. SoundClips turns the result into assets.
 */
using static Plinkora.Content.Sounds.Pitch;
using static Plinkora.Content.Sounds.Timbre;

namespace Plinkora.Content.Sounds;

/// <summary>Every sound of the game, synthesised from its recipe under the name that the Audio table uses.</summary>
public static class SoundBank
{
    /// <summary>
    /// Track computes its waves and times with this rate and SoundClips writes it into each clip,
    /// so pitch and length stay right if it changes.
    /// </summary>
    public const int SampleRate = 44100;

    // Peak levels. The more often a sound plays, the lower it is, which leaves room for a busy turn's pile-up.
    private const double Faint = 0.09;
    private const double Quiet = 0.15;
    private const double Moderate = 0.24;
    private const double Full = 0.34;

    /// <summary>
    /// The name goes into the asset's path in SoundClips, so renaming an entry moves its asset.
    /// </summary>
    public static IReadOnlyList<(string Name, float[] Samples)> All { get; } =
    [
        ("block_hit", BlockHit().Render(Faint)),
        ("block_break", BlockBreak().Render(Quiet)),
        ("extra_ball", ExtraBall().Render(Quiet)),
        ("laser", Laser().Render(Quiet)),
        ("scatter", Scatter().Render(Quiet)),
        ("blast", Blast().Render(Full)),
        ("new_line", NewLine().Render(Moderate)),
        ("recall", Recall().Render(Moderate)),
        ("step_back", StepBack().Render(Moderate)),
        ("temp_balls", TempBalls().Render(Moderate)),
        ("make_bombs", MakeBombs().Render(Moderate)),
        ("freeze", Freeze().Render(Moderate)),
        ("click", Click().Render(Quiet)),
        ("level_chosen", LevelChosen().Render(Moderate)),
        ("tip", Tip().Render(Quiet)),
        ("star", Star().Render(Full)),
        ("level_cleared", LevelCleared().Render(Full)),
        ("coin_reward", CoinReward().Render(Full)),
        ("skin_reward", SkinReward().Render(Full)),
    ];

    private static Track BlockHit() => new Track().Note(Round, D5, 0.07, glideTo: C5, attack: 0.005);

    private static Track BlockBreak() =>
        new Track()
            .Note(Wood, C5, 0.1, glideTo: G5)
            .Note(Glass, E6, 0.11, at: 0.025, gain: 0.3)
            .Noise(3200, 1200, 0.07, gain: 0.3);

    private static Track ExtraBall() => new Track().Run(Bell, [G5, D6], step: 0.055, length: 0.18);

    private static Track Laser() => new Track().Note(Reed, A6, 0.12, glideTo: A4).Noise(4000, 1500, 0.08, gain: 0.12);

    private static Track Scatter() => new Track().Note(Wood, G3, 0.11, glideTo: E5, attack: 0.012);

    // The reed's overtones carry the thump on speakers too small for its fundamental.
    private static Track Blast() =>
        new Track()
            .Note(Reed, G3, 0.36, glideTo: C2, attack: 0.008)
            .Noise(900, 120, 0.42, gain: 0.8, attack: 0.012)
            .Noise(2600, 700, 0.12, gain: 0.25);

    private static Track NewLine() =>
        new Track()
            .Noise(900, 300, 0.16, gain: 0.2, attack: 0.06)
            .Note(Wood, G3, 0.12, gain: 0.6)
            .Note(Wood, C3, 0.2, at: 0.09);

    /// <summary>
    /// The last of the four notes starts at 3 × 0.05 = 0.15 and lasts 0.15, so the run ends
    /// together with the noise at 0.3.
    /// </summary>
    private static Track Recall() =>
        new Track()
            .Noise(2400, 350, 0.3, gain: 0.4, attack: 0.07)
            .Run(Round, [A5, E5, C5, G4], step: 0.05, length: 0.15);

    // Notes that swell slowly sound as if they were played backwards.
    private static Track StepBack() =>
        new Track()
            .Note(Bell, G5, 0.16, attack: 0.11)
            .Note(Bell, E5, 0.16, at: 0.09, attack: 0.11)
            .Note(Bell, C5, 0.34, at: 0.18, attack: 0.11);

    /// <summary>
    /// The bell enters at 5 × 0.055 = 0.275, where a sixth note of the run would start; another
    /// step or number of notes needs another time here.
    /// </summary>
    private static Track TempBalls() =>
        new Track().Run(Wood, [C5, D5, E5, G5, A5], step: 0.055, length: 0.16).Note(Bell, C6, 0.4, at: 0.275);

    private static Track MakeBombs() =>
        new Track()
            .Noise(1200, 4200, 0.36, gain: 0.25, attack: 0.16)
            .Note(Reed, G2, 0.3, glideTo: G3, gain: 0.6, attack: 0.06)
            .Run(Wood, [C4, G4, C5], step: 0.08, length: 0.22, at: 0.14);

    private static Track Freeze() =>
        new Track()
            .Noise(4500, 2000, 0.6, gain: 0.15, attack: 0.1)
            .Run(Glass, [C7, A6, E6, D6, A5], step: 0.06, length: 0.55);

    private static Track Click() => new Track().Note(Wood, E5, 0.06, glideTo: G5, attack: 0.003);

    private static Track LevelChosen() => new Track().Run(Wood, [C5, G5], step: 0.07, length: 0.2);

    private static Track Tip() => new Track().Run(Bell, [E5, A5], step: 0.09, length: 0.3);

    private static Track Star() =>
        new Track()
            .Note(Round, C5, 0.09, glideTo: C6, gain: 0.7)
            .Run(Bell, [C6, G6], step: 0.04, length: 0.45, at: 0.03);

    /// <summary>
    /// The bell chord falls on the beat after the four wooden notes, 4 × 0.1 = 0.4. Its step of
    /// 0.012 is so short that it sounds strummed rather than played as a tune.
    /// </summary>
    private static Track LevelCleared() =>
        new Track()
            .Run(Wood, [G4, C5, E5, G5], step: 0.1, length: 0.3)
            .Run(Bell, [C4, G4, E5, C6], step: 0.012, length: 0.9, at: 0.4, gain: 0.55);

    private static Track CoinReward() =>
        new Track().Run(Glass, [C6, E6, D6, G6], step: 0.055, length: 0.22).Note(Bell, C7, 0.45, at: 0.22, gain: 0.8);

    /// <summary>
    /// A step of 0 starts the three round notes together at 0.28, which is also when the fifth bell
    /// note starts (4 × 0.07).
    /// </summary>
    private static Track SkinReward() =>
        new Track()
            .Run(Bell, [C5, E5, G5, A5, C6], step: 0.07, length: 0.4)
            .Run(Round, [C4, G4, E5], step: 0, length: 0.8, at: 0.28, gain: 0.45)
            .Run(Glass, [E6, G6, C7], step: 0.08, length: 0.55, at: 0.38, gain: 0.4);
}
