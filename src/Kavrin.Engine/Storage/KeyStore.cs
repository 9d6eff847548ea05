using System.Security.Cryptography;
using System.Text;

namespace Kavrin.Engine.Storage;

/// <summary>
/// Encrypts secrets with a key that stays on this computer, outside the save: in a file that only its owner can read,
/// which on Windows the system also encrypts for that user.
/// </summary>
public static class KeyStore
{
    private const int KeySize = 32;
    private const int NonceSize = 12;
    private const int TagSize = 16;
    private const int Overhead = NonceSize + TagSize;

    /// <summary>Far more than the key takes, even as the system protects it on Windows.</summary>
    private const int LargestKeyFile = 4096;

    /// <summary>Held once read, so that a key removed under the game is written again rather than replaced.</summary>
    private static KeptFile KeyFile => DataFolder.Current.Key;

    private static IFiles Files => DataFolder.Current.Files;

    /// <summary>The secret as text that is safe to store.</summary>
    public static string Protect(string secret)
    {
        var plain = Encoding.UTF8.GetBytes(secret);
        var box = new byte[Overhead + plain.Length].AsSpan();
        RandomNumberGenerator.Fill(box[..NonceSize]);
        using var cipher = new AesGcm(LoadKey() ?? CreateKey(), TagSize);
        cipher.Encrypt(box[..NonceSize], plain, box[Overhead..], box[NonceSize..Overhead]);
        return Convert.ToBase64String(box);
    }

    /// <summary>The secret again; null when the text was changed or was protected on another computer.</summary>
    public static string? Unprotect(string stored)
    {
        try
        {
            var box = Convert.FromBase64String(stored).AsSpan();
            if (box.Length < Overhead || LoadKey() is not { } key)
                return null;
            var plain = new byte[box.Length - Overhead];
            using var cipher = new AesGcm(key, TagSize);
            cipher.Decrypt(box[..NonceSize], box[Overhead..], box[NonceSize..Overhead], plain);
            return Encoding.UTF8.GetString(plain);
        }
        catch (Exception error) when (error is FormatException or CryptographicException || error.IsStorageFailure())
        {
            return null;
        }
    }

    private static byte[]? LoadKey()
    {
        try
        {
            if (KeyFile.Held is { } held)
                return Open(held);
            if (!Files.Exists(KeyFile.Path))
                return null;
            var stored = Files.Read(KeyFile.Path, LargestKeyFile);
            var key = Open(stored);
            if (key is not null)
                KeyFile.Hold(stored);
            return key;
        }
        catch (Exception error) when (error is CryptographicException or InvalidDataException)
        {
            // A key that is no key is replaced like a missing one; what it protected is lost either way.
            return null;
        }
    }

    private static byte[]? Open(byte[] stored)
    {
        var key = OperatingSystem.IsWindows()
            ? ProtectedData.Unprotect(stored, null, DataProtectionScope.CurrentUser)
            : stored;
        return key.Length == KeySize ? key : null;
    }

    private static byte[] CreateKey()
    {
        var key = RandomNumberGenerator.GetBytes(KeySize);
        KeyFile.Write(
            OperatingSystem.IsWindows() ? ProtectedData.Protect(key, null, DataProtectionScope.CurrentUser) : key
        );
        return key;
    }
}
