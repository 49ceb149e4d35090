/*
 * Checks how DiContainer.Inject fills the members marked [Inject] on an object that already
 * exists, and what it returns and logs when a member cannot be filled. The constructor runs anew
 * for each test, so a fresh container, log and single bound Manager keep bindings and entries from
 * leaking between tests. A test adds the bindings it needs, injects into one of the nested sample
 * types, then reads the outcome through that type's public members and the log.
 */
using Engine.Diagnostics;
using Engine.Injection;

namespace Engine.Tests.Injection;

public class InjectTests
{
    private readonly Log _log = new();
    private readonly DiContainer _container;
    private readonly Manager _manager = new();

    public InjectTests()
    {
        _container = new DiContainer(_log);
        _container.BindInstance(_manager);
    }

    [Fact]
    public void Fills_private_inherited_fields_and_properties_of_every_level()
    {
        _container.BindInstance(4.5f, "Speed");
        _container.BindInstance("tap", "Hint");
        var panel = new MenuPanel();

        Assert.True(_container.Inject(panel));

        Assert.Same(_manager, panel.BaseManager);
        Assert.Equal(4.5f, panel.BaseSpeed);
        Assert.Same(_manager, panel.OwnManager);
        Assert.Equal("tap", panel.Hint);
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void Missing_required_member_is_logged_with_target_member_contract_and_id_and_the_rest_is_filled()
    {
        _container.BindInstance("tap", "Hint");
        var panel = new MenuPanel();

        // Only the float "Speed" is unbound, so exactly one error is due. Its text names the
        // runtime type MenuPanel, although PanelBase declares the member, and the property rather
        // than its backing field.
        Assert.False(_container.Inject(panel));

        Assert.True(_log.Contains(
            "Cannot inject 'InjectTests.MenuPanel.BaseSpeedValue': no binding for type 'Single' with id 'Speed'",
            LogLevel.Error));
        Assert.Equal(1, _log.Count(LogLevel.Error));
        Assert.Same(_manager, panel.BaseManager);
        Assert.Equal("tap", panel.Hint);
    }

    [Fact]
    public void Missing_optional_member_keeps_its_value_silently()
    {
        var widget = new OptionalWidget();

        Assert.True(_container.Inject(widget));

        // The initializer has set 7 before Inject runs, so a missing optional binding must leave
        // the field alone and not write the int default of 0.
        Assert.Equal(7, widget.Lives);
        Assert.Null(widget.Theme);
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void A_binding_that_fails_to_create_is_logged_for_the_member_and_injection_goes_on()
    {
        _container.BindSingle<string>(_ => throw new InvalidOperationException("no file"), "Hint");
        // Binding "Speed" leaves "Hint" as the one member that fails.
        _container.BindInstance(1f, "Speed");
        var panel = new MenuPanel();

        Assert.False(_container.Inject(panel));

        Assert.True(_log.Contains(
            "Cannot inject 'InjectTests.MenuPanel.Hint': Creating type 'String' with id 'Hint' failed: InvalidOperationException: no file",
            LogLevel.Error));
        Assert.Same(_manager, panel.OwnManager);
    }

    [Fact]
    public void Property_marked_on_base_and_override_is_set_once()
    {
        var panel = new OverridingPanel();

        _container.Inject(panel);

        // The override's setter forwards to the base setter, which counts, so injecting through
        // both declarations would give 2.
        Assert.Equal(1, panel.Sets);
    }

    [Fact]
    public void Get_only_property_is_reported_once_per_type_and_skipped()
    {
        _container.Inject(new GetOnly());
        _container.Inject(new GetOnly());

        Assert.Equal(1, _log.Count(LogLevel.Error));
        Assert.True(_log.Contains("[Inject] on 'InjectTests.GetOnly.Manager' is ignored", LogLevel.Error));
    }

    [Fact]
    public void Rebinding_between_two_injections_reaches_the_next_object()
    {
        _container.BindInstance(1, "Lives");
        var first = new OptionalWidget();
        _container.Inject(first);
        // Same type and id as before: the later binding wins, and a value cached at the first
        // injection would show up as 1 in the second widget.
        _container.BindInstance(2, "Lives");
        var second = new OptionalWidget();
        _container.Inject(second);

        Assert.Equal(1, first.Lives);
        Assert.Equal(2, second.Lives);
    }

    public sealed class Manager;

    // Private [Inject] fields are written only through reflection, which the compiler cannot see.
#pragma warning disable CS0649, IDE0044
    public abstract class PanelBase
    {
        /// <summary>
        /// MenuPanel has a private field of the same name. Reflection on a derived type does not
        /// return private fields of its base, so each level has to be searched by itself.
        /// </summary>
        [Inject]
        private Manager? _manager;

        /// <summary>
        /// The attribute sits on the backing field because the property has no setter to call.
        /// </summary>
        [field: Inject("Speed")]
        private float BaseSpeedValue { get; }

        public Manager? BaseManager => _manager;

        public float BaseSpeed => BaseSpeedValue;
    }

    public sealed class MenuPanel : PanelBase
    {
        [Inject]
        private Manager? _manager;
#pragma warning restore CS0649, IDE0044

        public Manager? OwnManager => _manager;

        [Inject("Hint")]
        public string? Hint { get; private set; }
    }

    public sealed class OptionalWidget
    {
        [Inject("Lives", Optional = true)]
        public int Lives = 7;

        [Inject(Optional = true)]
        public Version? Theme;
    }

    public class BasePanelWithVirtual
    {
        public int Sets { get; private set; }

        [Inject]
        public virtual Manager? Manager
        {
            get => null;
            set => Sets++;
        }
    }

    public sealed class OverridingPanel : BasePanelWithVirtual
    {
        [Inject]
        public override Manager? Manager
        {
            get => base.Manager;
            set => base.Manager = value;
        }
    }

    public sealed class GetOnly
    {
        /// <summary>
        /// Here the attribute marks the property itself, not its backing field as in PanelBase, so
        /// there is nothing to write through and an error is logged.
        /// </summary>
        [Inject]
        public Manager? Manager { get; }
    }
}
