/*
 * Pins down how the container stores and finds bindings under a contract type and an optional id.
 * Tests bind values, factories or installers on a fresh container, then resolve by the same or a
 * nearby key and check the value or the exact error. They also cover replacing and removing a key,
 * listing the bindings of a contract, and installers that build on earlier ones.
 */
using Engine.Injection;

namespace Engine.Tests.Injection;

public class DiContainerBindingTests
{
    private readonly DiContainer _container = new();

    [Fact]
    public void Keys_are_type_and_id_and_an_id_never_falls_back_to_the_unnamed_binding()
    {
        _container.BindInstance(1);
        _container.BindInstance(2, "A");
        _container.BindInstance("text", "A");

        Assert.Equal(1, _container.Resolve<int>());
        Assert.Equal(2, _container.Resolve<int>("A"));
        Assert.Equal("text", _container.Resolve<string>("A"));
        // Ids are case-sensitive: "A" is bound, "a" is not.
        Assert.False(_container.HasBinding<int>("a"));
        Assert.False(_container.HasBinding<string>());
        // An unnamed int exists, yet asking for id "B" must fail and not return that 1.
        Assert.Throws<ResolutionException>(() => _container.Resolve<int>("B"));
    }

    /// <summary>
    /// Mixes value types, a tuple, strings, delegates and lists, so replacement is shown not to
    /// depend on the kind of value.
    /// </summary>
    public static TheoryData<object, object> RebindValues => new()
    {
        { 1, 2 },
        { false, true },
        { "first", "second" },
        { (1, "x"), (2, "y") },
        { new Action(() => { }), new Action(() => { }) },
        { new List<int> { 1 }, new List<int> { 2 } },
    };

    [Theory]
    [MemberData(nameof(RebindValues))]
    public void Binding_a_key_again_replaces_the_value(object first, object second)
    {
        var type = first.GetType();
        _container.BindInstance(type, first, "Param");
        _container.BindInstance(type, second, "Param");

        // The values arrive boxed, so comparing references works even for ints and shows that the
        // container hands back the very object it was given.
        Assert.Same(second, _container.Resolve(type, "Param"));
        // A single result shows that the second bind replaced the first instead of standing beside
        // it.
        Assert.Single(_container.ResolveAll(type));
    }

    [Fact]
    public void Rebinding_a_single_drops_its_cached_instance()
    {
        _container.BindSingle<List<int>>(_ => [1]);
        // Resolving first makes the single create and cache its list; otherwise there would be no
        // old instance for the rebind to drop.
        var cached = _container.Resolve<List<int>>();
        var replacement = new List<int> { 2 };

        _container.BindInstance(replacement);

        Assert.NotSame(cached, _container.Resolve<List<int>>());
        Assert.Same(replacement, _container.Resolve<List<int>>());
    }

    [Fact]
    public void Unbind_removes_only_its_key_and_reports_whether_it_did()
    {
        _container.BindInstance(true, "Shown");
        _container.BindInstance(false);

        Assert.True(_container.Unbind<bool>("Shown"));
        // The second removal finds nothing and says so by returning false, without throwing.
        Assert.False(_container.Unbind<bool>("Shown"));
        Assert.False(_container.HasBinding(typeof(bool), "Shown"));
        Assert.True(_container.HasBinding<bool>());
        Assert.False(_container.TryResolve<bool>("Shown", out _));
    }

    /// <summary>
    /// Shows how types are spelled in errors: runtime names such as Int32, generic arguments in
    /// angle brackets, a question mark for nullable values, and dots between nested types.
    /// </summary>
    public static TheoryData<Type, string?, string> MissingBindings => new()
    {
        { typeof(int), "TutorialStep", "No binding for type 'Int32' with id 'TutorialStep'" },
        { typeof(List<string>), null, "No binding for type 'List<String>' without id" },
        { typeof(Dictionary<string, int[]>), "Map", "No binding for type 'Dictionary<String, Int32[]>' with id 'Map'" },
        { typeof(long?), "NewSub", "No binding for type 'Int64?' with id 'NewSub'" },
        { typeof(Holder<bool>.Inner), null, "No binding for type 'DiContainerBindingTests.Holder<Boolean>.Inner' without id" },
    };

    [Theory]
    [MemberData(nameof(MissingBindings))]
    public void Missing_binding_error_names_type_and_id(Type contract, string? id, string message)
    {
        var error = Assert.Throws<ResolutionException>(() => _container.Resolve(contract, id));

        Assert.Equal(message, error.Message);
        // The exception also carries the contract and id as properties, so callers need not parse
        // the text.
        Assert.Equal(contract, error.Contract);
        Assert.Equal(id, error.Id);
    }

    [Fact]
    public void Generic_resolve_of_a_missing_value_type_throws_rather_than_returning_default()
    {
        // A default of 0 would look like a real setting, so a missing int has to be an error.
        var error = Assert.Throws<ResolutionException>(() => _container.Resolve<int>("TutorialStep"));

        Assert.Equal("No binding for type 'Int32' with id 'TutorialStep'", error.Message);
    }

    [Fact]
    public void A_value_of_another_type_cannot_be_bound_under_a_contract()
    {
        Assert.Throws<ArgumentException>(() => _container.BindInstance(typeof(string), 5, "Param"));
        // The type check comes before registration, so the refused value leaves no binding behind.
        Assert.False(_container.HasBinding<string>("Param"));
    }

    [Fact]
    public void Interface_contracts_resolve_the_bound_instance()
    {
        var list = new List<int> { 4 };
        // The contract is the interface passed in, not the list's own type.
        _container.BindInstance(typeof(IReadOnlyList<int>), list, "Items");

        Assert.Same(list, _container.Resolve<IReadOnlyList<int>>("Items"));
    }

    [Fact]
    public void ResolveAll_returns_every_id_of_the_contract_in_bind_order()
    {
        _container.BindInstance("b", "Second");
        _container.BindInstance(7, "Other");
        _container.BindInstance("a");
        _container.BindTransient(_ => "c", "Third");

        // The int bound in between is skipped because its contract differs. The transient takes
        // part too, with its factory supplying "c".
        Assert.Equal(["b", "a", "c"], _container.ResolveAll<string>());
        Assert.Empty(_container.ResolveAll<Uri>());
    }

    [Fact]
    public void Transient_runs_its_factory_on_every_resolve()
    {
        var made = 0;
        // The counter goes up inside the factory, so the returned numbers show how often it ran.
        _container.BindTransient(_ => ++made, "Counter");

        Assert.Equal(1, _container.Resolve<int>("Counter"));
        Assert.Equal(2, _container.Resolve<int>("Counter"));
    }

    [Fact]
    public void The_container_resolves_itself()
    {
        // Holds for a new container without any binding made by the test.
        Assert.Same(_container, _container.Resolve<DiContainer>());
    }

    [Fact]
    public void Installers_add_their_bindings_in_install_order()
    {
        _container.Install<SettingsInstaller>();
        _container.Install(new GreetingInstaller());

        Assert.Equal(3, _container.Resolve<int>("Lives"));
        Assert.Equal("3 lives", _container.Resolve<string>("Greeting"));
    }

    /// <summary>
    /// A generic type with a nested class, needed for the error text that must put the type
    /// argument on the outer name.
    /// </summary>
    public sealed class Holder<T>
    {
        public sealed class Inner;
    }

    private sealed class SettingsInstaller : IInstaller
    {
        public void InstallBindings(DiContainer container) => container.BindInstance(3, "Lives");
    }

    private sealed class GreetingInstaller : IInstaller
    {
        /// <summary>
        /// Resolves "Lives" while installing, not later, so the settings installer has to run first
        /// or this throws.
        /// </summary>
        public void InstallBindings(DiContainer container) =>
            container.BindInstance($"{container.Resolve<int>("Lives")} lives", "Greeting");
    }
}
