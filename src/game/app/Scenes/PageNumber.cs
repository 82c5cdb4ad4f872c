namespace Game.App;

/// <summary>The scenes of the game: the welcome page, the main page and the levels.</summary>
public enum PageNumber
{
    None = -1,
    P000 = 0,
    P001 = 1,
    Level1 = 1001, Level2, Level3, Level4, Level5, Level6, Level7, Level8, Level9, Level10,
    Level11, Level12, Level13, Level14, Level15, Level16, Level17, Level18, Level19, Level20,
    Level21, Level22, Level23, Level24, Level25, Level26, Level27, Level28, Level29, Level30,
}
