/*
 * Adds text ids and the settings dialog's sprite names to the shared partial classes. SoundOn and
 * SoundOff are for the icon, SwitchOn and SwitchOff for the button that toggles it.
 */
namespace Plinkora.Tables
{
    public static partial class TextKeys
    {
        public const int RateUs = 100010;
        public const int SettingsTitle = 140001;
        public const int SwitchOn = 140002;
        public const int SwitchOff = 140003;
        public const int Sound = 140004;
    }
}

namespace Plinkora.Screens.Common
{
    public static partial class MSpriteAtlasKey
    {
        public const string SoundOn = "btn_sound";
        public const string SoundOff = "btn_sound_close";
        public const string SwitchOn = "img_on";
        public const string SwitchOff = "img_off";
    }
}
