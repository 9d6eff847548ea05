/*
 * Damages a file on disk in one of several ways for tests of how the game recovers. The victim
 * must exist, as its bytes are read first whatever the damage; the partner is touched only by a
 * swap.
 */
namespace Kavrin.Testing;

/// <summary>What may befall a file that the game keeps in its data folder.</summary>
public enum CacheDamage
{
    Truncated,
    FlippedByte,
    Deleted,
    Swapped,
    FolderInPlace,
    ReadOnly,
}

public static class CacheDamages
{
    /// <param name="partner">The file that a swap trades places with.</param>
    public static void Spoil(this CacheDamage damage, string victim, string partner)
    {
        var bytes = File.ReadAllBytes(victim);
        switch (damage)
        {
            case CacheDamage.Truncated:
                // Rounds down: five bytes leave two, and a single byte leaves an empty file.
                File.WriteAllBytes(victim, bytes[..(bytes.Length / 2)]);
                break;
            case CacheDamage.FlippedByte:
                // XOR with a value other than zero always changes the byte, and the length stays
                // the same. An empty file would throw here.
                bytes[bytes.Length / 2] ^= 0x5A;
                File.WriteAllBytes(victim, bytes);
                break;
            case CacheDamage.Deleted:
                File.Delete(victim);
                break;
            case CacheDamage.Swapped:
                // File.Move does not overwrite, so the swap goes through a third name.
                File.Move(victim, victim + ".swap");
                File.Move(partner, victim);
                File.Move(victim + ".swap", partner);
                break;
            case CacheDamage.FolderInPlace:
                File.Delete(victim);
                // The file inside keeps the folder from being removed by a delete that is not
                // recursive.
                File.WriteAllText(Path.Combine(Directory.CreateDirectory(victim).FullName, "inside"), "");
                break;
            case CacheDamage.ReadOnly:
                File.SetAttributes(victim, FileAttributes.ReadOnly);
                break;
        }
    }
}
