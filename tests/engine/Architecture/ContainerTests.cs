/*
 * Checks the container that holds models and systems and passes events between them, along with
 * the bindable value. Purse and Bank ask for each other while initialising, which makes the order
 * of storing and initialising visible. What the container logs is read back from the headless
 * host.
 */
namespace Engine.Tests.Architecture;

public sealed class ContainerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly IArchitecture _container = new Container();

    private interface ISaved : IModel;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Purse asks for Bank in OnInit, and Bank at once asks for Purse. Bank gets it only if the
    /// container stored Purse before initialising it.
    /// </summary>
    [Fact]
    public void A_member_is_stored_before_it_initialises_and_a_duplicate_keeps_the_first()
    {
        var first = new Purse();
        _container.RegisterModel(first);
        _container.RegisterModel(new Purse());

        Assert.Same(first, _container.GetSystem<Bank>().Purse);
        Assert.Same(first, _container.GetModel<ISaved>());
        Assert.StartsWith("Already registered type:", Assert.Single(_host.Lines).Message);
    }

    [Fact]
    public void A_missing_model_is_logged()
    {
        Assert.Null(_container.GetModel<Purse>());
        Assert.EndsWith("from container failed", Assert.Single(_host.Errors));
    }

    [Fact]
    public void Handlers_run_in_order_and_may_send_register_and_unregister_meanwhile()
    {
        var heard = new List<string>();
        // Declared ahead because the first handler uses it; it must be assigned before the first
        // event is sent.
        IUnRegister? last = null;
        _container.RegisterEvent<int>(number =>
        {
            heard.Add($"a{number}");
            // Only event 1 goes on, or the nested send would recurse without end.
            if (number > 1)
                return;
            _container.SendEvent(2);
            _container.RegisterEvent<int>(later => heard.Add($"new{later}"));
            last!.UnRegister();
        });
        var node = new Node();
        _container.RegisterEvent<int>(number => heard.Add($"b{number}")).EndWith(node);
        last = _container.RegisterEvent<int>(number => heard.Add($"c{number}"));

        _container.SendEvent(1);
        node.DestroyNow();
        _container.SendEvent(3);

        // The nested 2 reaches a, b and c before b hears 1. By then c is unregistered, and the
        // handler added meanwhile waits for the next event. Destroying the node removes b before
        // 3.
        Assert.Equal("a1 a2 b2 c2 b1 a3 new3", string.Join(' ', heard));
    }

    [Fact]
    public void A_bindable_value_notifies_only_on_change()
    {
        var (coins, heard) = (new BindableProperty<int>(5), new List<int>());
        // Registering reports 5 at once; setting 5 again is silent, and of the two sixes only the
        // first is heard.
        coins.Register(heard.Add, callNow: true);

        foreach (var value in new[] { 5, 6, 6 })
            coins.Value = value;

        Assert.Equal([5, 6], heard);
    }

    private sealed class Purse : AbstractModel, ISaved
    {
        protected override void OnInit() => this.GetSystem<Bank>();
    }

    private sealed class Bank : AbstractSystem
    {
        public Purse? Purse { get; private set; }

        protected override void OnInit() => Purse = this.GetModel<Purse>();
    }
}
