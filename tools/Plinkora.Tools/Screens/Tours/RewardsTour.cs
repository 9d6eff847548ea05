/*
 * Asks for rewards directly, without playing for them, and photographs the pop-ups at chosen
 * moments. Each shot waits for its panel, then steps the game by its own delay.
 */
using Plinkora.Data;
using Plinkora.Screens.Common;
using Plinkora.Tables;
using Plinkora.Tools.Driving;

namespace Plinkora.Tools.Screens.Tours;

/// <summary>The reward pop-up and the gift tip.</summary>
public sealed class RewardsTour : Tour
{
    public override void Run(Photographer photographer)
    {
        using var game = HeadlessGame.Launch(photographer.Options);
        void Shoot<T>(string state, double after)
            where T : KPanel
        {
            game.WaitFor<T>();
            game.StepSeconds(after);
            photographer.Shoot<T>(game, state);
        }

        Rewards.ShowDiamonds(200);
        Shoot<MGetStaffPanel>("burst", after: 0.25);
        // Delays on the same pop-up add up: this picture comes at least 1.75 seconds after the
        // panel was first found, 0.25 and then 1.5.
        Shoot<MGetStaffPanel>("diamonds", after: 1.5);
        Rewards.ShowBooster(Boosters.MakeBombs);
        Shoot<MGetStaffPanel>("booster", after: 0.6);
        game.Tap(Display.Size / 2);

        // Takes the third row from the end, so the ball sheet needs at least three rows.
        Rewards.ShowSkin(K.SheetData<BallSheetData>().rows[^3].key);
        Shoot<MAdwardPanel>("skin", after: 0.7);
        game.Panel<MAdwardPanel>().ShowGiftInfo(EGiftType.Coin, 200);
        Shoot<MAdwardPanel>("diamonds", after: 3);
    }
}
