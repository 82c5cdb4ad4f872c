/*
 * Names the fixed values that go into the texts sent to the phone's layer. They are part of that
 * exchange, so changing one here alone breaks it.
 */
namespace KORVEL;

/// <summary>Sizes, positions and orientations as the phone's layer spells them.</summary>
public static class ZRNativeConstants
{
    /// <summary>
    /// These are digit characters, not numbers: put into a text '1' gives 1, but converted to int
    /// it gives 49.
    /// </summary>
    public const char ADSIZE_BANNER = '1';
    public const char ADSIZE_IAB_MRECT = '2';
    public const char ADSIZE_IAB_BANNER = '3';
    public const char ADSIZE_IAB_LEADERBOARD = '4';
    public const char ADSIZE_BANNER_AUTO = '5';

    public const int ADPOS_X_LEFT = -1;
    public const int ADPOS_X_CENTER = -2;
    public const int ADPOS_Y_TOP = -1;
    public const int ADPOS_Y_BOTTOM = -2;

    /// <summary>
    /// Here -1 means right or bottom, whereas for the ADPOS values it means left or top, so the two
    /// sets cannot be exchanged.
    /// </summary>
    public const int MOREGAME_BUTTON_POS_X_RIGHT = -1;
    public const int MOREGAME_BUTTON_POS_Y_BOTTOM = -1;
    public const char MOREGAME_TEXT_HIDE = '0';
    public const char MOREGAME_TEXT_COLOR_WHITE = '1';
    public const char MOREGAME_TEXT_COLOR_BLACK = '2';

    public const string DEVICE_ORIENTATION_UNKNOWN = "0";
    public const string DEVICE_ORIENTATION_FACEUP = "1";
    public const string DEVICE_ORIENTATION_FACEDOWN = "2";
    public const string DEVICE_ORIENTATION_LandscapeLeft = "3";
    public const string DEVICE_ORIENTATION_LandscapeRight = "4";
    public const string DEVICE_ORIENTATION_Portrait = "5";
    public const string DEVICE_ORIENTATION_PortraitUpsideDown = "6";
}
