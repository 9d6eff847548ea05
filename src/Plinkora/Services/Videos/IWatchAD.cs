namespace Plinkora.Services;

/// <summary>The steps of a button that offers a reward for watching a video.</summary>
public interface IWatchAD
{
    /// <summary>The player pressed the button.</summary>
    void OnWantToWatchAds();

    /// <summary>The player answered the question before the video.</summary>
    void ResultToWatchAds(bool isAgree);

    /// <summary>Starts the video if one is ready.</summary>
    void OnBeginWatchAds();

    /// <summary>The video was watched to the end. The texts are the placement and the service's message.</summary>
    void WatchAdSuccessed(string str1, string str2);

    /// <summary>The video was abandoned.</summary>
    void WatchAdFailed(string str1, string str2);
}
