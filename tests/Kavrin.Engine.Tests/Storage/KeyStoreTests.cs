/*
 * Checks that a protected secret survives a restart over the same data folder, and that it reads
 * as null once altered or under another folder's key.
 */
namespace Kavrin.Engine.Tests.Storage;

public class KeyStoreTests
{
    [Fact]
    public void A_secret_opens_only_unchanged_and_on_the_computer_that_protected_it()
    {
        using var home = new HeadlessHost();
        var stored = KeyStore.Protect("token-123");
        var bytes = Convert.FromBase64String(stored);
        Assert.Equal(-1, bytes.IndexOf("token"u8));
        if (!OperatingSystem.IsWindows())
        {
            var keyFile = Assert.Single(Directory.GetFiles(App.DataPath));
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(keyFile));
        }

        using var nextRun = new HeadlessHost(new() { DataPath = App.DataPath });
        Assert.Equal("token-123", KeyStore.Unprotect(stored));
        bytes[^1] ^= 1;
        Assert.All([Convert.ToBase64String(bytes), "", "not base 64!"], text => Assert.Null(KeyStore.Unprotect(text)));

        using var elsewhere = new HeadlessHost();
        // Protecting something first gives this folder a key, so the null below comes from a
        // different key and not from a missing one.
        KeyStore.Protect("a key of its own");
        Assert.Null(KeyStore.Unprotect(stored));
    }
}
