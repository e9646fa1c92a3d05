/*
 * Checks the process-wide service registry through its single Instance: entries are keyed by the
 * type argument, a later Register wins, and looking up a key with no entry throws. Entries outlive
 * the test that made them, so the tests stay independent only by keeping to separate key types. A
 * new test that registers something therefore needs a key type of its own.
 */
using Whiskball.Game.Core;

namespace Whiskball.Game.Tests.Core;

public class ServiceLocatorTests
{
    // The registry is process-wide and never forgets, so each test keys its own private types.
    private interface IReplaced { }
    private interface INeverRegistered { }
    private interface IByInterface { }
    private interface ICopied { }
    private interface IEmpty { }
    private sealed class Service : IReplaced, IByInterface, ICopied { }
    /// <summary>
    /// Must stay out of Register, as must INeverRegistered, or the unregistered cases would find an
    /// entry.
    /// </summary>
    private sealed class NeverRegistered { }

    [Fact]
    public void Instance_is_one_locator() => Assert.Same(ServiceLocator.Instance, ServiceLocator.Instance);

    [Fact]
    public void Register_under_a_present_type_replaces_the_entry()
    {
        var first = new Service();
        var second = new Service();

        ServiceLocator.Instance.Register<IReplaced>(first);
        ServiceLocator.Instance.Register<IReplaced>(second);

        Assert.Same(second, ServiceLocator.Instance.Resolve<IReplaced>());
    }

    /// <summary>
    /// Service is not used as a key in these tests, so resolving by it fails even though a Service
    /// object is stored under IByInterface.
    /// </summary>
    [Fact]
    public void The_key_is_the_registered_type_not_the_objects_class()
    {
        var service = new Service();
        ServiceLocator.Instance.Register<IByInterface>(service);

        Assert.Same(service, ServiceLocator.Instance.Resolve<IByInterface>());
        var error = Assert.Throws<ArgumentException>(() => ServiceLocator.Instance.Resolve<Service>());
        Assert.Equal("Type 'Service' has not been registered.", error.Message);
    }

    [Theory]
    [MemberData(nameof(UnregisteredCalls))]
    public void Unregistered_type_fails_naming_its_short_name(Action call, string expectedMessage)
    {
        var error = Assert.Throws<ArgumentException>(call);

        Assert.Equal(expectedMessage, error.Message);
    }

    /// <summary>
    /// The calls are wrapped as delegates so that they throw inside Assert.Throws, not while the
    /// data is built. The types are nested, so a full name would carry the namespace and outer
    /// class; the messages expect the short name alone.
    /// </summary>
    public static TheoryData<Action, string> UnregisteredCalls => new()
    {
        { () => ServiceLocator.Instance.Resolve<INeverRegistered>(), "Type 'INeverRegistered' has not been registered." },
        { () => ServiceLocator.Instance.Resolve<NeverRegistered>(), "Type 'NeverRegistered' has not been registered." },
        { () => ServiceLocator.Instance.CreateNewInstanceOfService<INeverRegistered>(), "Type 'INeverRegistered' has not been registered." },
    };

    /// <summary>
    /// A null entry still counts as registered: Resolve returns null instead of throwing.
    /// </summary>
    [Fact]
    public void A_stored_empty_reference_resolves_as_empty()
    {
        ServiceLocator.Instance.Register<IEmpty>(null!);

        Assert.Null(ServiceLocator.Instance.Resolve<IEmpty>());
    }

    [Fact]
    public void CreateNewInstanceOfService_makes_a_fresh_object_and_keeps_the_old_entry()
    {
        var registered = new Service();
        ServiceLocator.Instance.Register<ICopied>(registered);

        var copy = ServiceLocator.Instance.CreateNewInstanceOfService<ICopied>();

        // IsType demands the exact class, so the copy must take its class from the stored object,
        // not from the ICopied key.
        Assert.IsType<Service>(copy);
        Assert.NotSame(registered, copy);
        Assert.Same(registered, ServiceLocator.Instance.Resolve<ICopied>());
    }
}
