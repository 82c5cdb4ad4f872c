namespace Game.Kitchen;

/// <summary>
/// Shows the pieces of a food one by one as it is cut. The last cut shows the last two, and then the final look.
/// </summary>
public sealed class CutAni : BehaviourController
{
    /// <summary>The parent of the pieces, in the order in which they show.</summary>
    public Node cutPiece = null!;

    /// <summary>Replaces the pieces at the end.</summary>
    public Node? final;

    public float power = 1.1f;

    /// <summary>Seconds for each half of a bounce.</summary>
    public float duration = 0.2f;

    private readonly List<Node> pieces = [];

    public void PlayCutAni(int index)
    {
        if (index >= pieces.Count)
            return;
        var piece = Show(pieces[index]);
        if (index < pieces.Count - 1)
            piece.QBounce(power, duration);
        if (index == pieces.Count - 2)
            Show(pieces[index + 1]).QBounce(power, duration).Then(ShowFinal);
    }

    protected override void OnStart()
    {
        cutPiece.Active = true;
        pieces.AddRange(cutPiece.Children.Select(piece => piece.Hidden()));
        final?.Active = false;
    }

    // A piece shows on either side of the board's mask.
    private static Node Show(Node piece)
    {
        piece.Active = true;
        piece.GetAllBelow<Renderer>().ForEach(renderer => renderer.Masking = Masking.None);
        return piece;
    }

    private void ShowFinal()
    {
        if (final is null)
            return;
        cutPiece.Active = false;
        Show(final).QBounce(power, duration);
    }
}
