namespace Game.Levels;

/// <summary>
/// How a pancake in the pan shows its time: a face goes from pale to golden over the seconds that it cooks, so that it is
/// golden just as it is done; a done face has bubbles on it; and it darkens as its warning blinks, so that it is plainly
/// dark before it burns. A flipped pancake shows its paler side first and goes golden again as the second face
/// cooks: it looks ready to serve only when it is.
/// </summary>
public sealed class PancakeBrowning : Component
{
    /// <summary>How dark a done face has grown by the moment it burns.</summary>
    public const float DarkestBeforeBurnt = 0.6f;

    /// <summary>How pale a pancake looks just after it is flipped.</summary>
    public const float PaleAfterFlip = 0.75f;

    public const string Golden = "Golden", Pale = "Pale", Bubbles = "Bubbles", Scorch = "Scorch";

    private const float BurnFadeTime = 0.5f;

    public Leve27 level = null!;

    private BindableProperty<int>[] _states = [];
    private (int State, float Since)[] _seen = [];

    protected override void OnUpdate()
    {
        if (_states.Length == 0)
        {
            _states = [level.cakeState1, level.cakeState2];
            _seen = [.. _states.Select(state => (state.Value, 0f))];
        }

        for (var i = 0; i < _states.Length; i++)
        {
            var state = _states[i].Value;
            _seen[i] = _seen[i].State == state ? (state, _seen[i].Since + Clock.Delta) : (state, 0);
            if (level.CakeIn(i) is { } cake)
                Show(cake.Node, state, _seen[i].Since);
        }
    }

    /// <summary>The looks laid over a pancake's own: how much of each shows, in a given state after so many seconds.</summary>
    public static (float Golden, float Pale, bool Bubbles, float Scorch) Looks(int state, float seconds)
    {
        var cooked = Math.Clamp(seconds / Leve27.FaceTime, 0, 1);
        var darkened = Math.Clamp((seconds - (Leve27.BurnTime - Leve27.WarnTime)) / Leve27.WarnTime, 0, 1);
        return state switch
        {
            Leve27.cake_face1_start => (cooked, 0, false, 0),
            Leve27.cake_face2_start => (0, PaleAfterFlip * (1 - cooked), false, 0),
            Leve27.cake_face1_cooked or Leve27.cake_face2_cooked => (0, 0, true, DarkestBeforeBurnt * darkened),
            // The burnt look fades in over the darkened one, which goes as it comes.
            Leve27.cake_face1_overcooked or Leve27.cake_face2_overcooked =>
                (0, 0, false, DarkestBeforeBurnt * Math.Clamp(1 - seconds / BurnFadeTime, 0, 1)),
            _ => (0, 0, false, 0),
        };
    }

    private static void Show(Node cake, int state, float seconds)
    {
        var (golden, pale, bubbles, scorch) = Looks(state, seconds);
        Fade(cake, Golden, golden);
        Fade(cake, Pale, pale);
        Fade(cake, Scorch, scorch);
        if (cake.FindDeep(Bubbles) is { } holes)
            holes.Active = bubbles;
    }

    private static void Fade(Node cake, string look, float alpha)
    {
        if (cake.FindDeep(look) is not { } node)
            return;
        node.Active = alpha > 0;
        node.SetChildrenColor(Color.White.WithAlpha(alpha));
    }
}
