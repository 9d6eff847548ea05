/*
 * Decides when the video button is live, using one state and one frame counter that
 * EnterVideoState sets together. Opening the panel enters PreState if a video is ready, or
 * WaitVideoState if not. VideoUpdate counts down once per panel update and moves on at zero:
 * PreState to ShowedState, ShowedState to IntervalState, and the rest back to the readiness check.
 * Closing the panel resets the cycle.
 */
namespace Plinkora.Screens.Level;

// When the video button offers a free booster, and which. The cycle counts frames, so it runs on while play is frozen.
public sealed partial class MGamePanel
{
    private const int FramesBeforeOffer = 180;
    private const int FramesBeforeAskingAgain = 300;
    private const int FramesOfOffer = 1800;
    private const int FramesAfterOffer = 2400;

    private int _videoTCounter = Stopped;
    private int _videoPropID;
    private Sprite? preSprite;

    /// <summary>The phases of the video button.</summary>
    public enum VideoState
    {
        None,
        PreState,
        WaitVideoState,
        ShowedState,
        IntervalState,
        CloseState,
    }

    public VideoState videoState { get; private set; }

    /// <summary>Draws a booster's key by the weights of the cloud record.</summary>
    public static int RandomReward()
    {
        var odds = MZENLTVCtrl.GetPropVideoCloudParams();
        (int Key, int Weight)[] prizes =
        [
            (MPropBtnComp.CrashLowest, odds.prop_1),
            (MPropBtnComp.ClickAddTempBalls, odds.prop_2),
            (MPropBtnComp.ClickBackStep, odds.prop_3),
            (MPropBtnComp.ChangeBlocks, odds.prop_4),
            (MPropBtnComp.ClickHitBlocks, odds.prop_6),
            (MPropBtnComp.CancelDown, odds.prop_7),
        ];
        // The drawn index points back into prizes, so the weights must keep the array's order.
        return prizes[MyTools.GetIndexByProb([.. prizes.Select(prize => prize.Weight)])].Key;
    }

    private void VideoUpdate()
    {
        // A counter at zero or below is idle and stays so. Set to 180, it reaches 0 on the 180th
        // update, and only that update changes the state.
        if (_videoTCounter <= 0 || --_videoTCounter > 0)
            return;
        if (videoState == VideoState.PreState)
            VideoEnterShowState();
        else if (videoState == VideoState.ShowedState)
            VideoEnterIntervalState();
        else
            VideoEnterPreState();
    }

    private void ResetAllState() => EnterVideoState(VideoState.None, Stopped);

    private void VideoEnterPreState()
    {
        // Readiness is checked here and not again when the offer appears 180 frames later. Without
        // a video the question is repeated after 300 frames.
        if (FibronBaseApi.isRewardReady())
            EnterVideoState(VideoState.PreState, FramesBeforeOffer);
        else
            EnterVideoState(VideoState.WaitVideoState, FramesBeforeAskingAgain);
    }

    private void VideoEnterShowState()
    {
        _videoPropID = RandomReward();
        EnterVideoState(VideoState.ShowedState, FramesOfOffer);
        // Has to follow EnterVideoState, which puts the neutral preSprite on the same image.
        SetFVPImage(_videoPropID);
        StopNextPropAimation();
    }

    private void VideoEnterIntervalState()
    {
        EnterVideoState(VideoState.IntervalState, FramesAfterOffer);
        ImmediateToShowPropAimation();
    }

    private void EnterVideoState(VideoState state, int frames)
    {
        (videoState, _videoTCounter) = (state, frames);
        var isOffering = state == VideoState.ShowedState;
        MV.fvideop_button.Interactable = isOffering;
        MV.fvideonot_image.Node.Active = !isOffering;
        MV.fvnum_text.Text = isOffering ? "+1" : "";
        MV.fvp1_image.Sprite = preSprite;
    }

    private void SetFVPImage(int itemID) => MV.fvp1_image.Sprite = MStaffArgs.GetPropStaffArgs(itemID).sprite;
}
