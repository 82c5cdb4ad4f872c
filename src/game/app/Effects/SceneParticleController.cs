namespace Game.App;

/// <summary>Shows the atmosphere of the room whose id, such as "Room:Kitchen", a bindable value holds.</summary>
public sealed class SceneParticleController : BehaviourController
{
    private Node? lastParticleGo;

    public void Init(BindableProperty<string> bindable) => bindable.Register(Show, callNow: true).EndWith(Node);

    private void Show(string id)
    {
        if (string.IsNullOrEmpty(id))
        {
            Log("id is null");
            return;
        }
        lastParticleGo.OrNull()?.Destroy();
        var path = $"Particles/NonUI/RoomAtmosphere{id.Split(':').ElementAtOrDefault(1) ?? id}.template";
        lastParticleGo = ParticleUtil.PlayParticle(path, Node, isLocalPosition: true, Vec3.Zero, autoDestroy: false);
    }
}
