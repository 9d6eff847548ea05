namespace Kavrin.Testing;

/// <summary>What may befall a file that the game keeps in its data folder, from a failing disk or a careless hand.</summary>
public enum FileDamage
{
    Truncated,
    FlippedByte,
    Deleted,
    Swapped,
    FolderInPlace,
    ReadOnly,

    /// <summary>Far longer than any file of its kind, and sparse, so that the disk gives it no room.</summary>
    Outsized,
}

public static class FileDamages
{
    /// <param name="partner">The file that a swap trades places with.</param>
    public static void Spoil(this FileDamage damage, string victim, string partner)
    {
        var bytes = File.ReadAllBytes(victim);
        switch (damage)
        {
            case FileDamage.Truncated:
                File.WriteAllBytes(victim, bytes[..(bytes.Length / 2)]);
                break;
            case FileDamage.FlippedByte:
                bytes[bytes.Length / 2] ^= 0x5A;
                File.WriteAllBytes(victim, bytes);
                break;
            case FileDamage.Deleted:
                File.Delete(victim);
                break;
            case FileDamage.Swapped:
                File.Move(victim, victim + ".swap");
                File.Move(partner, victim);
                File.Move(victim + ".swap", partner);
                break;
            case FileDamage.FolderInPlace:
                File.Delete(victim);
                File.WriteAllText(Path.Combine(Directory.CreateDirectory(victim).FullName, "inside"), "");
                break;
            case FileDamage.ReadOnly:
                File.SetAttributes(victim, FileAttributes.ReadOnly);
                break;
            case FileDamage.Outsized:
                using (var file = File.OpenWrite(victim))
                    file.SetLength(1536L << 20);
                break;
        }
    }
}
