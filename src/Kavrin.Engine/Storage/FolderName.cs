using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Kavrin.Engine.Storage;

/// <summary>
/// A data folder's name in the system's own space of names, outside any folder, which lasts exactly as long as the
/// socket bound to it. Anyone may bind such a name, so its holder answers whoever asks, and only a holder of this
/// user's own counts as a game on the folder.
/// </summary>
internal sealed class FolderName : IDisposable
{
    /// <summary>A game that holds the name answers at once; a squatter may never answer at all.</summary>
    internal static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(1);

    private const int SocketLevel = 1;
    private const int PeerCredentials = 17;

    private readonly Socket _socket;

    private FolderName(Socket socket)
    {
        _socket = socket;
        _ = AnswerAll();
    }

    /// <summary>
    /// Takes the name of a folder with every link in its path followed, so that two spellings of one folder make one
    /// name.
    /// </summary>
    /// <returns>False when a game of this user holds the folder.</returns>
    /// <param name="name">The name now held, or null when something that is no game of ours had it first.</param>
    /// <param name="warning">Why the name could not be had, when something else holds it.</param>
    public static bool TryTake(string realFolder, out FolderName? name, out string? warning) =>
        TryTake(realFolder, UnixFiles.EffectiveUser(), out name, out warning);

    /// <param name="user">The user whose holder counts as a game on the folder.</param>
    internal static bool TryTake(string realFolder, uint user, out FolderName? name, out string? warning)
    {
        (name, warning) = (null, null);
        var address = AddressOf(realFolder);
        var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            socket.Bind(address);
            socket.Listen();
            name = new FolderName(socket);
            return true;
        }
        catch (SocketException error) when (error.SocketErrorCode == SocketError.AddressAlreadyInUse)
        {
            socket.Dispose();
            var holder = HolderOf(address);
            if (holder == user)
                return false;
            var who = holder is { } other ? $"held by user {other}" : "held by something that does not answer";
            warning =
                $"The name that marks this data folder as in use is {who}; the lock file alone keeps a second game off it.";
            return true;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    internal static UnixDomainSocketEndPoint AddressOf(string realFolder) =>
        new($"\0kavrin-data-folder/{Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(realFolder)))}");

    /// <summary>Ends the answering along with the name.</summary>
    public void Dispose() => _socket.Dispose();

    /// <summary>
    /// Takes every asker in and lets it go, so that waiting askers never fill the queue. It runs on the pool, so it
    /// never holds the program's exit.
    /// </summary>
    private async Task AnswerAll()
    {
        try
        {
            while (true)
                (await _socket.AcceptAsync()).Dispose();
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException) { }
    }

    /// <summary>The user whose process holds the name, or null when it cannot be asked in good time.</summary>
    private static uint? HolderOf(EndPoint address)
    {
        // A blocking connection waits, for as long as the send timeout, for room in a full queue; one that does not
        // block would give up at once on a game that is busy taking askers in.
        using var asker = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified)
        {
            SendTimeout = (int)LongestWait.TotalMilliseconds,
        };
        try
        {
            asker.Connect(address);
            // struct ucred { int pid; uint uid; uint gid; }
            Span<byte> credentials = stackalloc byte[12];
            return asker.GetRawSocketOption(SocketLevel, PeerCredentials, credentials) == credentials.Length
                ? MemoryMarshal.Read<uint>(credentials[4..])
                : null;
        }
        catch (SocketException)
        {
            return null;
        }
    }
}
