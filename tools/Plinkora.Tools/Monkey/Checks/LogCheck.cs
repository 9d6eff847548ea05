using Kavrin.Engine.Hosting.Headless;
using Plinkora.Screens.Common;
using Plinkora.Tools.Driving;

namespace Plinkora.Tools.Monkey.Checks;

/// <summary>
/// The game reports no error, in its log or to the player, but those that the server or a save damaged on the disk
/// gave it cause for.
/// </summary>
internal sealed class LogCheck(MemoryLog log, FlakyServer server, bool isSaveDamaged)
{
    /// <summary>The start's check of a damaged save is behind, so its lines are no longer excused.</summary>
    private bool _isStartChecked;

    /// <summary>The save-error panel that the damage called for has been shown and closed.</summary>
    private bool _isDamageTold;

    private bool _isDamageBeingTold;

    private static readonly string[] AboutTheServer = [FlakyServer.Excuse, "503", "timed out"];
    private static readonly string[] AboutAGarbledSave =
    [
        "The downloaded save cannot be read",
        "The downloaded save cannot be used",
        "DataError: ",
        "从网络上下载存档出错",
    ];

    /// <summary>
    /// The start finds the save unreadable, and rebuilds it from the backup or, lacking one, anew. After a switch of
    /// account the start checks the save in place as a download, and gives way to the backup in other words.
    /// </summary>
    private static readonly string[] AboutADamagedSave =
    [
        "DataError: ",
        "那就删了存档",
        "文档读取不了",
        "从网络上下载存档出错",
    ];

    public void Look()
    {
        foreach (var (level, message) in log.Lines)
        {
            if (level == LogLevel.Error && !IsExcused(message))
                throw new Finding($"An error in the log: {message}");
        }
        log.Lines.Clear();
        _isStartChecked |= Sight.IsLaunched;

        var isErrorShown = Sight.Shows<MDataErrorPanel>();
        _isDamageTold |= _isDamageBeingTold && !isErrorShown;
        _isDamageBeingTold |= isErrorShown;
        var mayShowError = server.HasGarbled || (isSaveDamaged && !_isDamageTold);
        if (isErrorShown && !mayShowError)
            throw new Finding($"A save error is shown without cause.");
    }

    private bool IsExcused(string message) =>
        AboutTheServer.Any(message.Contains)
        || (server.HasGarbled && AboutAGarbledSave.Any(message.Contains))
        || (isSaveDamaged && !_isStartChecked && AboutADamagedSave.Any(message.Contains));
}
