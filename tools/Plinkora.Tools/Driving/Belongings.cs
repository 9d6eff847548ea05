/*
 * Takes a snapshot of the player's progress from the archive, so that a later one can be checked
 * for losses against an earlier one.
 */
using Plinkora.Data;

namespace Plinkora.Tools.Driving;

/// <summary>What a player would miss.</summary>
internal readonly record struct Belongings(int Levels, int Stars, int Skins, int Diamonds)
{
    public static Belongings Now
    {
        get
        {
            var archive = MM.Archive();
            return new(
                archive.UnlockedStageCount,
                archive.GetAllStarsCount(),
                archive.UnlockedBalls.Length,
                archive.GetCurrency()
            );
        }
    }

    /// <summary>
    /// Each count must hold by itself: more diamonds do not make up for a lost star.
    /// </summary>
    public bool Covers(Belongings earlier) =>
        Levels >= earlier.Levels && Stars >= earlier.Stars && Skins >= earlier.Skins && Diamonds >= earlier.Diamonds;

    public override string ToString() =>
        FormattableString.Invariant($"{Levels} levels, {Stars} stars, {Skins} skins, {Diamonds} diamonds");
}
