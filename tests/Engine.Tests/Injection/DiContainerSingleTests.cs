/*
 * Exercises single bindings on a fresh container: when an object is made, how its constructor
 * parameters and [Inject] members are filled, and which errors a bad binding or a cycle gives. The
 * test constructor binds one shared Counter, and the small nested classes each stand for one shape
 * of dependency. Since Score raises that counter when it is constructed, the tests can tell both
 * that it was built just once and that a failed resolve never reached its constructor.
 */
using Engine.Injection;

namespace Engine.Tests.Injection;

public class DiContainerSingleTests
{
    private readonly DiContainer _container = new();
    private readonly Counter _counter = new();

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so bindings and the count never
    /// carry over from one test to another.
    /// </summary>
    public DiContainerSingleTests()
    {
        _container.BindInstance(_counter);
    }

    [Fact]
    public void Type_single_is_created_on_first_resolve_once_and_constructor_injected()
    {
        _container.BindInstance(2.5f, "Speed");
        _container.BindSingle<IScore, Score>();
        // Binding alone constructs nothing; the count moves to 1 with the first Resolve and stays
        // there after the second.
        Assert.Equal(0, _counter.Created);

        var first = _container.Resolve<IScore>();
        var second = _container.Resolve<IScore>();

        Assert.Same(first, second);
        Assert.Equal(1, _counter.Created);
        var score = Assert.IsType<Score>(first);
        Assert.Same(_counter, score.Counter);
        Assert.Equal(2.5f, score.Speed);
        // No int is bound, so the parameter falls back to its declared default of 3 without
        // needing an [Inject] attribute.
        Assert.Equal(3, score.Retries);
        // The test never binds the container, yet a constructor can ask for it and receives the
        // one doing the resolving.
        Assert.Same(_container, score.Container);
    }

    [Fact]
    public void Type_single_gets_its_inject_members_after_construction()
    {
        _container.BindInstance("hello", "Greeting");
        _container.BindSingle<Greeter, Greeter>();

        Assert.Equal("hello", _container.Resolve<Greeter>().Greeting);
    }

    [Fact]
    public void Factory_single_runs_its_factory_once_per_binding()
    {
        var made = 0;
        // The id keeps this binding apart from the Counter bound without one in the test
        // constructor. A second run of the factory would show as made == 2.
        _container.BindSingle(_ => new Counter { Created = ++made }, "Made");

        Assert.Same(_container.Resolve<Counter>("Made"), _container.Resolve<Counter>("Made"));
        Assert.Equal(1, made);
    }

    [Fact]
    public void Missing_constructor_parameter_names_the_parameter_and_its_owner()
    {
        // "Speed" is left unbound on purpose, while Counter is bound, so the failure comes from
        // the second parameter.
        _container.BindSingle<IScore, Score>();

        var error = Assert.Throws<ResolutionException>(() => _container.Resolve<IScore>());

        Assert.Equal(
            "No binding for type 'Single' with id 'Speed' (needed by constructor parameter 'speed' of 'DiContainerSingleTests.Score')",
            error.Message);
        // Arguments are all found before the constructor is invoked, so a missing one leaves no
        // half-done side effect on the counter.
        Assert.Equal(0, _counter.Created);
    }

    [Fact]
    public void Types_the_container_cannot_construct_are_refused_when_bound()
    {
        var twoConstructors = Assert.Throws<ArgumentException>(() => _container.BindSingle<TwoConstructors, TwoConstructors>());
        Assert.Contains("needs exactly one public constructor", twoConstructors.Message, StringComparison.Ordinal);
        Assert.Throws<ArgumentException>(() => _container.BindSingle<IScore, AbstractScore>());
        // A refused bind must leave the key unbound, not registered and failing later on Resolve.
        Assert.False(_container.HasBinding<IScore>());
    }

    [Fact]
    public void Constructor_cycle_is_a_resolution_error_naming_the_chain()
    {
        _container.BindSingle<CycleA, CycleA>();
        _container.BindSingle<CycleB, CycleB>();

        var error = Assert.Throws<ResolutionException>(() => _container.Resolve<CycleA>());

        Assert.Equal(
            "Cyclic dependency while resolving type 'DiContainerSingleTests.CycleA' without id: "
            + "'DiContainerSingleTests.CycleA' -> 'DiContainerSingleTests.CycleB' -> 'DiContainerSingleTests.CycleA'",
            error.Message);
    }

    [Fact]
    public void Factory_cycle_is_detected_and_leaves_the_container_usable()
    {
        // The factory asks for its own key, so the chain is a single step that starts and ends at
        // 'Loop'.
        _container.BindSingle(c => c.Resolve<string>("Loop"), "Loop");

        var first = Assert.Throws<ResolutionException>(() => _container.Resolve<string>("Loop"));
        // Resolving again must give the same message: if the key stayed marked as in progress
        // after the first failure, the chain reported here could differ.
        var second = Assert.Throws<ResolutionException>(() => _container.Resolve<string>("Loop"));

        Assert.Equal("Cyclic dependency while resolving type 'String' with id 'Loop': 'String' (id 'Loop') -> 'String' (id 'Loop')", first.Message);
        Assert.Equal(first.Message, second.Message);
        // Binding the same key again replaces the looping factory. The shared counter was never
        // raised, hence "0".
        _container.BindSingle(c => c.Resolve<Counter>().Created.ToString(System.Globalization.CultureInfo.InvariantCulture), "Loop");
        Assert.Equal("0", _container.Resolve<string>("Loop"));
    }

    [Fact]
    public void Singles_may_reach_each_other_through_inject_members()
    {
        _container.BindSingle<Left, Left>();
        _container.BindSingle<Right, Right>();

        var left = _container.Resolve<Left>();

        // Constructor cycles cannot be built, but here both objects can exist before their members
        // are set. Right must be given the very Left whose own members are still being filled,
        // otherwise a second Left would appear or the resolve would never end.
        Assert.Same(left, left.Right!.Left);
    }

    [Fact]
    public void Failing_factory_is_wrapped_with_the_key_and_retried_on_next_resolve()
    {
        var attempts = 0;
        // The first call throws and the second returns a Counter, so the last assertion passes
        // only if a failure is not remembered as the result of the single.
        _container.BindSingle<Counter>(_ => ++attempts == 1 ? throw new InvalidOperationException("boom") : new Counter(), "Flaky");

        var error = Assert.Throws<ResolutionException>(() => _container.Resolve<Counter>("Flaky"));

        Assert.Equal("Creating type 'DiContainerSingleTests.Counter' with id 'Flaky' failed: InvalidOperationException: boom", error.Message);
        Assert.IsType<InvalidOperationException>(error.InnerException);
        Assert.NotNull(_container.Resolve<Counter>("Flaky"));
    }

    [Fact]
    public void Construct_builds_an_unbound_object_like_a_single()
    {
        _container.BindInstance("hi", "Greeting");

        var greeter = _container.Construct<Greeter>();

        Assert.Equal("hi", greeter.Greeting);
        Assert.Same(_counter, greeter.Counter);
        // Construct fills constructor parameters and members from the container but registers
        // nothing, so the caller alone holds the object.
        Assert.False(_container.HasBinding<Greeter>());
    }

    [Fact]
    public void Optional_constructor_parameters_take_their_default_when_unbound()
    {
        var themed = _container.Construct<Themed>();

        // Neither parameter declares a default value, so an unbound optional one gets the default
        // of its type: null for Version, 0 for int.
        Assert.Null(themed.Theme);
        Assert.Equal(0, themed.Volume);

        _container.BindInstance(8, "Volume");
        // Each Construct looks its parameters up afresh, so a binding added after the first call
        // is seen by the second.
        Assert.Equal(8, _container.Construct<Themed>().Volume);
    }

    public interface IScore;

    public sealed class Themed([Inject(Optional = true)] Version? theme, [Inject("Volume", Optional = true)] int volume)
    {
        public Version? Theme { get; } = theme;

        public int Volume { get; } = volume;
    }

    public sealed class Counter
    {
        public int Created { get; set; }
    }

    public sealed class Score : IScore
    {
        /// <summary>
        /// Covers four kinds of parameter at once: bound by type, bound by id, the container
        /// itself, and unbound with a default value.
        /// </summary>
        public Score(Counter counter, [Inject("Speed")] float speed, DiContainer container, int retries = 3)
        {
            counter.Created++;
            Counter = counter;
            Speed = speed;
            Container = container;
            Retries = retries;
        }

        public Counter Counter { get; }

        public float Speed { get; }

        public DiContainer Container { get; }

        public int Retries { get; }
    }

    public sealed class Greeter(Counter counter)
    {
        [Inject("Greeting")]
        public string? Greeting { get; private set; }

        public Counter Counter { get; } = counter;
    }

    public sealed class TwoConstructors
    {
        public TwoConstructors()
        {
        }

        public TwoConstructors(Counter counter)
        {
            counter.Created++;
        }
    }

    public abstract class AbstractScore : IScore;

    public sealed class CycleA(CycleB b)
    {
        public CycleB B { get; } = b;
    }

    public sealed class CycleB(CycleA a)
    {
        public CycleA A { get; } = a;
    }

    public sealed class Left
    {
        [Inject]
        public Right? Right { get; set; }
    }

    public sealed class Right
    {
        [Inject]
        public Left? Left { get; set; }
    }
}
