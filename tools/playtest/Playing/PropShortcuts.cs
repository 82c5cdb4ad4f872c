namespace Playtest.Playing;

/// <summary>Gets a session to the props without playing the levels that introduce them.</summary>
public static class PropShortcuts
{
    /// <summary>Holds from the next level on.</summary>
    public static void UnlockProps(this GameSession game)
    {
        var record = game.Architecture.GetModel<UserModel>().Repository;
        record.UnlockHint = record.UnlockExtra = true;
    }

    /// <summary>A prop's button on the HUD, shown or not.</summary>
    public static GamePropsButton Prop(this GameSession game, PropsType prop) =>
        PlayingTool.Instance.Node.GetAllBelow<GamePropsButton>(includeHidden: true).Single(button => button.propsType == prop);
}
