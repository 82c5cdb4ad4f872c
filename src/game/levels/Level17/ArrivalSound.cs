namespace Game.Levels;

/// <summary>Plays a sound whenever something new comes to lie under its node, as a spice dropped into the oil.</summary>
internal sealed class ArrivalSound : Component
{
    public string sound = "";

    private int _seen;

    protected override void OnStart() => _seen = Node.Children.Count;

    protected override void OnUpdate()
    {
        var count = Node.Children.Count;
        if (count > _seen)
            InteractUtil.PlaySound(sound);
        _seen = count;
    }
}
