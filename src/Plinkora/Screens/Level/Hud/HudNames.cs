/*
 * Adds the level display's text keys and sprite names to two partial classes. MGamePanel loads the
 * three speed sprites by these names and shows them at speeds 2, 4 and 6.
 */
namespace Plinkora.Tables
{
    public static partial class TextKeys
    {
        public const int Levels = 100002;
        public const int HowToAim = 100020;
        /// <summary>
        /// This text takes the number of lines as its argument.
        /// </summary>
        public const int LinesLeft = 104002;
        public const int BlocksFrozen = 115008;
        public const int RecallBalls = 104020;
        public const int HelpCaption = 104021;
    }
}

namespace Plinkora.Screens.Common
{
    public static partial class MSpriteAtlasKey
    {
        public const string SpeedTwice = "x2";
        public const string SpeedFourTimes = "x4";
        public const string SpeedSixTimes = "x6";
        public const string GuestButton = "btn_login";
        public const string BoundPlayerButton = "btn_tada";
    }
}
