namespace Game.Kitchen;

/// <summary>
/// The scene's words for an egg that is cracked into a bowl or a pan. Dropped on a rim, it knocks against it
/// (<see cref="Knock"/>); the script then holds it over its place and plays <see cref="Fall"/>, in which the shell splits
/// and the egg falls out.
/// </summary>
public static class EggWords
{
    public const string Knock = "aniPlay", Cracked = "aniCracked", Fall = "aniFall";

    /// <summary>Seconds into the fall: the shell opens, the egg lands, and the shells have faded.</summary>
    private const float Opened = 0.2f, Landed = 0.6f, FallTime = 0.9f;

    /// <summary>
    /// An egg on the way to a rim that takes the key "Egg". It falls <paramref name="drop"/> below where it is opened.
    /// </summary>
    /// <param name="falling">The egg out of its shell. It squashes where it lands, unless <paramref name="spread"/> is given,
    /// which then takes its place there and runs out.</param>
    /// <param name="crack">A crack that shows on the shell from the knock on, if the sheet draws one.</param>
    public static PlayAnimationOnceOnBind CrackingEgg(this Node parent, string name, Vec2 at, float drop, string sound,
        string falling = "Food_EggRaw", float fallingScale = 0.8f, string? spread = null, string? crack = null)
    {
        var rig = new Rig().Part("Falling", sprite: falling, scale: fallingScale, hidden: true);
        if (spread is not null)
            rig.Part("Spread", at: (0, -drop), sprite: spread, hidden: true);
        rig.Part("Left", at: (-0.05f, 0), sprite: "Food_EggShellLeft", hidden: true)
            .Part("Right", at: (0.05f, 0), sprite: "Food_EggShellRight", hidden: true)
            .Part("Food_Egg");
        if (crack is not null)
            rig.Part("Crack", on: "Food_Egg", sprite: crack, turn: 90, scale: 0.8f, hidden: true);

        var knock = rig.Animation(Knock, 0.6f)
            .Move("Food_Egg", (0.12f, 0.5f, 0), (0.2f, 0, 0), (0.36f, 0.7f, 0), (0.45f, 0, 0));
        if (crack is not null)
            knock.Show("Crack", from: 0.45f).Animation(Cracked, 1).Show("Crack");

        var fall = rig.Animation(Fall, FallTime).Hide("Food_Egg").Show("Left").Show("Right")
            .Move("Left", (0.3f, -0.6f, 0.2f)).Turn("Left", (0.3f, -40)).Fade("Left", (Landed, 1), (FallTime, 0))
            .Move("Right", (0.3f, 0.6f, 0.2f)).Turn("Right", (0.3f, 40)).Fade("Right", (Landed, 1), (FallTime, 0))
            .Move("Falling", (Opened, 0, -0.2f), (Landed, 0, -drop, Ease.InQuad));
        if (spread is null)
        {
            fall.Show("Falling", 0.1f)
                .Stretch("Falling", (0.1f, 0.3f, 0.8f), (Landed, 0.6f, 1.2f), (Landed + 0.15f, 1, 1));
        }
        else
        {
            fall.Show("Falling", 0.1f, Landed)
                .Show("Spread", Landed).Scale("Spread", (Landed, 0.5f), (FallTime, 1, Ease.OutQuad));
        }

        var egg = parent.Draggable("Food_Egg", at, "Egg", name: name);
        egg.Look().Hidden();
        return egg.PlaysOnBind(egg.Node.Skeleton("Shell", rig), Knock, sound)
            .With(it => (it.unBind, it.idleAniName) = (false, crack is null ? null : Cracked));
    }
}
