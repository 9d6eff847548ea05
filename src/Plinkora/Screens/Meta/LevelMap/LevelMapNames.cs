/*
 * Adds the level map's title text id and the atlas names of its five cell pictures to two partial
 * classes that the settings names extend as well.
 */
namespace Plinkora.Tables
{
    public static partial class TextKeys
    {
        public const int LevelMapTitle = 109002;
    }
}

namespace Plinkora.Screens.Common
{
    public static partial class MSpriteAtlasKey
    {
        public const string LevelNotWon = "img_level_1";
        public const string LevelOneStar = "img_level_2";
        public const string LevelTwoStars = "img_level_3";
        public const string LevelThreeStars = "img_level_4";
        public const string LevelLocked = "img_level_5";
    }
}
